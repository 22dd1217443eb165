using Newtonsoft.Json;

namespace ORU.Listings;

/// <summary>A store listing as this user sees it: the texts in their language and the price for their country.</summary>
public sealed record Listing(JToken Data, StoreInfo Info)
{
    private const string NicknamePath = "user.profile.nickname.value";

    // A member that cannot be read, such as a broken date, keeps its default instead of costing the whole listing.
    private static readonly JsonSerializer Lenient =
        JsonSerializer.Create(new JsonSerializerSettings { Error = (_, failure) => failure.ErrorContext.Handled = true });

    public int StoreId => Info.StoreId;

    public bool IsPurchased => PurchaseManager.CheckStoreIsPurchased(StoreId);

    public string Author => Data.TextAt(NicknamePath);

    public string Publisher => Data.TextAt($"store_agent.{NicknamePath}");

    /// <summary>The last of the co-authors.</summary>
    public string CoAuthor => Data.ArrayAt("store_author").LastOrDefault(author => author.HasValues) is { } last
        ? last.TextAt(NicknamePath) is { Length: > 0 } nickname ? nickname : last.TextAt("name")
        : "";

    public IEnumerable<string> Labels => Info.Labels.Where(label => !string.IsNullOrEmpty(label));

    public DateTimeOffset ReleasedAt => Data["released_at"]?.ToObject<DateTimeOffset?>(Lenient) ?? default;

    /// <summary>The discount that is running, if any.</summary>
    public StoreActivity? Discount =>
        (Data["store_activity"] as JObject)?.ToObject<StoreActivity>(Lenient) is { IsRunning: true } activity ? activity : null;

    public int FullPrice =>
        PriceIn(UserModule.UserInfo.Country) ?? (int)(UserModule.UserInfo.CountryPriceRate * (PriceIn("us") ?? 0));

    /// <summary>What the user pays, in whole coins.</summary>
    public int Price => StoreActivity.Charged(FullPrice, Discount);

    /// <summary>
    /// How a list of listings is read from its reply: of each, only what the cards, the store page and its popups read,
    /// and of its texts only those chosen.
    /// </summary>
    public static readonly Render.Apis.ListReading InLists = new(
        "data.findStore.list",
        new HashSet<string>(
            ["id", "released_at", "store_activity", "store_price", "user", "store_agent", "store_author", "game_pack", "reward_minimum", "store_info"],
            StringComparer.Ordinal),
        WithChosenTexts);

    /// <summary>Reads a listing with its texts in the player's language, else in English, else its first; null when it has none.</summary>
    public static Listing? Read(JToken? data, string missingTextsLine = "storeInfo is null")
    {
        if (data is not JObject)
        {
            Log.Error("gameData is null");
            return null;
        }

        if (ChosenTexts(data)?.ToObject<StoreInfo>(Lenient) is { } info)
        {
            return new Listing(data, info);
        }

        Log.Error(missingTextsLine);
        return null;
    }

    /// <summary>
    /// Reads the listings of a reply off the stage's thread. A store's list holds thousands, so its reply is to be read
    /// <see cref="InLists"/>, which leaves each with only what is read of it.
    /// </summary>
    public static async Task<List<Listing>> ReadAll(Task<JObject> finding)
    {
        var reply = await finding;
        return await Background.Run(() => ReadAll(reply));
    }

    public int? PriceIn(string country) => Find(Data.ArrayAt("store_price"), "country", country)?.ToObject<StorePrice>(Lenient)?.Varocent;

    // The listings are let go of by the reply, which would keep every other one alive as long as any is kept.
    private static List<Listing> ReadAll(JObject reply)
    {
        var list = reply.ArrayAt("data.findStore.list");
        List<Listing> listings = [.. list.Select(data => Read(data, "storeInfo is null")).OfType<Listing>()];
        list.RemoveAll();
        return listings;
    }

    private static JObject? ChosenTexts(JToken data)
    {
        var texts = data.ArrayAt("store_info").OfType<JObject>().ToList();
        return (JObject?)(Find(texts, "language", CommonUtilities.PlayerLanguage)
            ?? Find(texts, "language", Localizer.FallbackLanguage))
            ?? texts.FirstOrDefault();
    }

    // The chosen texts move out of the listing's own array rather than being copied.
    private static JToken WithChosenTexts(JToken data)
    {
        if (data is JObject listing && ChosenTexts(listing) is { } chosen)
        {
            chosen.Remove();
            listing["store_info"] = new JArray(chosen);
        }

        return data;
    }

    private static JToken? Find(IEnumerable<JToken> entries, string member, string value) =>
        value.Length == 0 ? null : entries.FirstOrDefault(entry => entry.TextAt(member).Equals(value, StringComparison.OrdinalIgnoreCase));
}
