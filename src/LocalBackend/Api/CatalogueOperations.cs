using LocalBackend.Accounts;
using LocalBackend.Catalogue;

namespace LocalBackend.Api;

/// <summary>What anybody may read: addresses, settings, listings and news.</summary>
internal sealed class CatalogueOperations(Stock stock, Replies replies, Addresses addresses, Tokens tokens) : Operations
{
    private const string EnvironmentName = "local";
    private const int LongestSearch = 128;
    private static readonly string[] ServiceKeys = ["account", Listing.DonationPlatform, Listing.SalesPlatform, "pay"];

    public override Dictionary<string, Func<Call, object?>> Table => new()
    {
        ["getConfig"] = _ => new
        {
            env = EnvironmentName,
            account = Service("account"),
            orucreator = Service(Listing.DonationPlatform),
            orucreatorCore = Service(Listing.DonationPlatform),
            pay = Service("pay"),
            tovaro = Service(Listing.SalesPlatform),
            tovaroAdmin = Service(Listing.SalesPlatform),
        },
        ["getConfig2"] = _ => new { env = EnvironmentName, list = ServiceKeys.Select(Service) },
        ["getStoreConfig"] = call => stock.Settings[$"store/{call.Text("path")}"],
        ["findClassify"] = call => new
        {
            list = stock.Settings.Where(setting => setting.Key == call.Text("namespace"))
                .Select(setting => new { setting.Value }),
        },
        ["findStore"] = call => call.Page(FindListings(call), replies.Listings(call.Visitor)),
        ["findStoreAssetBundleUrl"] = PackageAddresses,
        ["findArticle"] = call => call.Page(FindArticles(call), replies.Article),
    };

    private object Service(string key) => new
    {
        platform_key = key,
        classifyDomain = key,
        baseUrl = addresses.Site(key),
        apiBaseUrl = addresses.Origin,
        apiGraphQLUrl = addresses.GraphQL,
        cdnBaseUrl = addresses.Origin,
        storageApiGraphQLUrl = addresses.GraphQL,
        storageBaseUrl = addresses.Origin,
    };

    private IEnumerable<Listing> FindListings(Call call)
    {
        string[] words =
        [
            .. Keywords(call).SelectMany(text => text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Distinct(StringComparer.OrdinalIgnoreCase),
        ];
        return call.WhileConnected(stock.Listings).Where(listing =>
            call.Admits("platform_key", listing.Platform)
            && call.Admits("id", listing.Id)
            && call.Admits("uuid", listing.Uuid)
            && call.Admits("user_uuid", Replies.GuestUuid(listing.Author))
            && listing.Labels.Any(label => call.Admits("labels", label))
            && words.All(word => stock.Mentions(listing, word))
            && ListingCondition.Holds(call.Arguments["condition"], listing));
    }

    // An article is found by its category and its words in any of its languages.
    private IEnumerable<Article> FindArticles(Call call)
    {
        var keywords = Keywords(call);
        return stock.Articles.Where(article =>
            call.Admits("uuid", article.Uuid)
            && article.Texts.Keys.Any(language => call.Admits("category", stock.CategoryOf(article, language)))
            && keywords.All(word => article.Texts.Values
                .Any(texts => $"{texts.Headline} {texts.Text}".Contains(word, StringComparison.OrdinalIgnoreCase))));
    }

    // A search is sent as it was typed: a title or a few words. Each word is looked for in every listing, so a far longer
    // text is turned down as a stored text is.
    private static string[] Keywords(Call call)
    {
        var keywords = call.Texts("keywords");
        return keywords.Sum(text => text.Length) <= LongestSearch ? keywords : throw StoredText.TooLong;
    }

    // Downloads carry no bearer token, and the stores fetch these addresses before a purchase and use them after it. So the
    // official address names the user with a ticket, and ownership is checked when the download starts.
    private object PackageAddresses(Call call)
    {
        var ticket = call.Visitor is { } user ? tokens.Ticket(user, call.Bearer!) : null;
        return stock.Listings.Where(listing => call.Admits("id", listing.Id)).Select(listing => new
        {
            id = listing.Id,
            uuid = listing.Uuid,
            os = call.Text("os"),
            trial_app = Package(listing, "trial.ab"),
            official_app = ticket is null ? null : Package(listing, $"official.ab?ticket={ticket}"),
        }).ToList();
    }

    private object Package(Listing listing, string file) => new
    {
        url = $"{addresses.Origin}/packages/{listing.Id}/{file}",
        created_at = listing.Released.Stamp(),
        updated_at = listing.Released.Stamp(),
    };
}
