using Newtonsoft.Json;

namespace ORU.Listings;

/// <summary>A store listing as this user sees it: the texts in their language and the price for their country.</summary>
public sealed record Listing(StoreInfo Info)
{
    private const string NicknamePath = "user.profile.nickname.value";

    private readonly JToken? data;

    // A long list's listing keeps its bytes, a tenth of its document's size, and reads them again when asked: a card asks
    // only as it is filled, and a list scrolled a long way holds a thousand.
    private readonly (byte[] Bytes, int ChosenTexts)? kept;

    public Listing(JToken data, StoreInfo info)
        : this(info) => this.data = data;

    private Listing(StoreInfo info, byte[] bytes, int chosenTexts)
        : this(info) => kept = (bytes, chosenTexts);

    /// <summary>The listing's members as the back end sent them, of a long list's listing only those that its card reads.</summary>
    public JToken Data => data ?? WithChosenTexts(Render.Apis.Replies.ReadElement(kept!.Value.Bytes, ReadMembers), kept.Value.ChosenTexts);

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

    /// <summary>What the cards, the store page and its popups read of a listing; a list's listings keep only these.</summary>
    private static readonly HashSet<string> ReadMembers = new(
        ["id", "released_at", "store_activity", "store_price", "user", "store_agent", "store_author", "game_pack", "reward_minimum", "store_info"],
        StringComparer.Ordinal);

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

    /// <summary>Reads the listings of a reply off the stage's thread.</summary>
    public static async Task<List<Listing>> ReadAll(Task<JObject> finding)
    {
        var reply = await finding;
        return await Background.Run(() => ReadAll(reply));
    }

    /// <summary>
    /// Finds, off the stage's thread, the store id of each listing of a long list, leaving the rest of each to be read when
    /// its card is filled. A listing that has no texts is left out, as <see cref="Read"/> leaves it out.
    /// </summary>
    public static async Task<List<ListedListing>> FindAll(Task<Render.Apis.ListReply> finding)
    {
        var reply = await finding;
        return await Background.Run(() => FindAll(reply.Elements));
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

    // The listings are apart, so a long list is looked through on several cores at once, in its order.
    private static List<ListedListing> FindAll(IReadOnlyList<ReadOnlyMemory<byte>> elements)
    {
        var languages = (CommonUtilities.PlayerLanguage, Localizer.FallbackLanguage);
        return [.. elements.AsParallel().AsOrdered().Select(element => ListedListing.Find(element, languages)).OfType<ListedListing>()];
    }

    /// <summary>Which of a listing's texts it is shown with: the player's language, else English, else the first; -1 for none.</summary>
    internal static int ChosenTexts(IReadOnlyList<string> languages, (string Player, string Fallback) wanted)
    {
        var index = IndexOf(languages, wanted.Player);
        index = index >= 0 ? index : IndexOf(languages, wanted.Fallback);
        return index >= 0 ? index : languages.Count > 0 ? 0 : -1;
    }

    /// <summary>Reads a listing of a long list with the texts that were chosen when its store id was found.</summary>
    internal static Listing? Read(ReadOnlyMemory<byte> element, int chosenTexts)
    {
        var bytes = element.ToArray();
        return Read(WithChosenTexts(Render.Apis.Replies.ReadElement(bytes, ReadMembers), chosenTexts)) is { } listing
            ? new Listing(listing.Info, bytes, chosenTexts)
            : null;
    }

    private static JToken WithChosenTexts(JToken data, int chosenTexts)
    {
        if (data is JObject listing && listing["store_info"] is JArray texts && texts.OfType<JObject>().ElementAtOrDefault(chosenTexts) is { } chosen)
        {
            chosen.Remove();
            listing["store_info"] = new JArray(chosen);
        }

        return data;
    }

    private static JObject? ChosenTexts(JToken data)
    {
        var texts = data.ArrayAt("store_info").OfType<JObject>().ToList();
        var chosen = ChosenTexts([.. texts.Select(entry => entry.TextAt("language"))], (CommonUtilities.PlayerLanguage, Localizer.FallbackLanguage));
        return chosen >= 0 ? texts[chosen] : null;
    }

    private static int IndexOf(IReadOnlyList<string> languages, string wanted)
    {
        for (var index = 0; wanted.Length > 0 && index < languages.Count; index++)
        {
            if (languages[index].Equals(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return index;
            }
        }

        return -1;
    }

    private static JToken? Find(IEnumerable<JToken> entries, string member, string value) =>
        value.Length == 0 ? null : entries.FirstOrDefault(entry => entry.TextAt(member).Equals(value, StringComparison.OrdinalIgnoreCase));
}
