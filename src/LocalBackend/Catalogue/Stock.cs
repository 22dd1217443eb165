using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LocalBackend.Catalogue;

/// <summary>Everything that the stores offer and no user changes: listings, news, settings and ways to pay.</summary>
internal sealed class Stock
{
    public const string HomeCountry = "US";

    private readonly Review[] reviews;
    private readonly Dictionary<string, float> priceRates;
    private readonly Dictionary<int, Listing> byId;
    private readonly ConcurrentDictionary<int, string> searchable = [];

    private Stock(string folder)
    {
        T Read<T>(string name) =>
            JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(folder, $"{name}.json")), JsonSerializerOptions.Web)!;

        Listings =
        [
            .. from platform in new[] { Listing.DonationPlatform, Listing.SalesPlatform }
               from listing in Read<Listing[]>($"listings.{platform}")
               select listing with { Platform = platform },
        ];
        byId = Listings.ToDictionary(listing => listing.Id);
        Languages = Read<Dictionary<string, StockLanguage>>("languages");
        Articles = Read<Article[]>("articles");
        Payment = Read<PaymentTerms>("payment");
        Settings = Read<JsonObject>("settings");
        reviews = Read<Review[]>("reviews");
        priceRates = Settings["orucreator/price/price-rate"]!["list"]!.AsArray()
            .ToDictionary(rate => (string)rate!["code"]!, rate => (float)rate!["rate"]!);
    }

    public IReadOnlyList<Listing> Listings { get; }
    public IReadOnlyDictionary<string, StockLanguage> Languages { get; }
    public IReadOnlyList<Article> Articles { get; }
    public PaymentTerms Payment { get; }

    /// <summary>The classify settings, by namespace.</summary>
    public JsonObject Settings { get; }

    public IEnumerable<string> PricedCountries => priceRates.Keys;

    public IEnumerable<int> TopUpPlans =>
        Settings["orucreator/price/recharge"]!["plans"]!.AsArray().Select(plan => (int)plan!["amount"]!);

    public static Stock Load(string folder) => new(folder);

    public Listing? Find(int id) => byId.GetValueOrDefault(id);

    public Listing Get(int id) => Find(id) ?? throw Refusal.NotFound();

    /// <summary>The price before any discount. Single precision, cut short, is how the clients apply a rate too.</summary>
    public int PriceIn(string? country, Listing listing) =>
        (int)(priceRates.GetValueOrDefault(country ?? HomeCountry, 1) * listing.Price);

    public string CategoryOf(Article article, string language) =>
        Languages[language].Categories.GetValueOrDefault(article.Category, article.Category);

    public string[] LabelsOf(Listing listing, string language) =>
        [.. listing.Labels.Select(label => Languages[language].Labels.GetValueOrDefault(label, label))];

    /// <summary>Between none and five of the shared reviews, always the same for one listing.</summary>
    public IEnumerable<Review> ReviewsOf(Listing listing) =>
        Enumerable.Range(0, listing.Id % 6).Select(index => reviews[(listing.Id * 5 + index) % reviews.Length]);

    /// <summary>Whether a word, which holds no blank, is part of a listing's names, briefs, labels or author.</summary>
    public bool Mentions(Listing listing, string word) =>
        searchable.GetOrAdd(listing.Id, _ => SearchableText(listing)).Contains(word, StringComparison.OrdinalIgnoreCase);

    // One text with a blank between the parts, which no word can match across; a search asks it of every listing.
    private string SearchableText(Listing listing) => string.Join(' ', listing.Texts
        .SelectMany(text => LabelsOf(listing, text.Key).Append(text.Value.Name).Append(text.Value.Brief))
        .Append(listing.Author));
}
