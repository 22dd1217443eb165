using Storefront.Records;

namespace Tovaro.Records;

/// <summary>A title of the store, with all that its covers, list entries and store page show.</summary>
public sealed class Listing
{
    public int Id { get; init; }

    public List<StoreInfo> StoreInfo { get; init; } = [];

    public List<StorePrice> StorePrice { get; init; } = [];

    public StoreStats StoreStats { get; init; } = new();

    public List<StoreTag> Tags { get; init; } = [];

    public Author Author { get; init; } = new();

    public JToken? SupportPlatform { get; init; }

    /// <summary>The sale that the title is in, if any.</summary>
    public StoreActivity? StoreActivity { get; init; }

    /// <summary>Whether it has the texts and the price without which it cannot be shown or sold.</summary>
    public bool IsComplete => StoreInfo.Count > 0 && StorePrice.Count > 0;

    /// <summary>The price that covers and list entries show, whatever its country.</summary>
    public PriceTag? FirstPrice => StorePrice.FirstOrDefault() is { } first ? PriceOf(first) : null;

    public static async Task<List<Listing>> Read(Task<JObject> findStore) => (await findStore).ListOf<Listing>("findStore");

    /// <summary>The titles of some store ids, read as the reply arrives.</summary>
    public static async Task<List<Listing>> Find(IEnumerable<int> ids) =>
        await Replies.ListOf<Listing>(MobileRequest.FindStoreList(ids));

    /// <summary>The titles that match keywords, read as the reply arrives.</summary>
    public static async Task<List<Listing>> Find(IEnumerable<string> keywords) =>
        await Replies.ListOf<Listing>(MobileRequest.FindStoreByKeywordsList(keywords));

    /// <summary>The titles that a condition selects, read as the reply arrives.</summary>
    public static async Task<List<Listing>> Find(JObject condition) =>
        await Replies.ListOf<Listing>(MobileRequest.FindStoreConditionList(condition));

    /// <summary>The titles that a condition selects, each to be read when it is shown; found off the stage's thread.</summary>
    public static async Task<List<ListedTitle>> FindListed(JObject condition)
    {
        var elements = (await MobileRequest.FindStoreConditionList(condition)).Elements;
        return await Background.Run(() => elements.AsParallel().AsOrdered().Select(ListedTitle.Find).OfType<ListedTitle>().ToList());
    }

    /// <summary>A price record's full price, and what the check-out takes for it while the sale runs.</summary>
    public PriceTag PriceOf(StorePrice price) => new(price.Varocent, StoreActivity.Charged(price.Varocent, StoreActivity));

    /// <summary>The texts in the interface language, or else the first.</summary>
    public StoreInfo? GetStoreInfoByLanguage() => GetStoreInfoByLanguage(CommonUtilities.GetLang());

    /// <summary>The texts in a language, such as "zh_tw", or else the first.</summary>
    public StoreInfo? GetStoreInfoByLanguage(string language) =>
        StoreInfo.FindLast(info => TextTables.LanguageKey(info.Language ?? "") == language) ?? StoreInfo.FirstOrDefault();
}
