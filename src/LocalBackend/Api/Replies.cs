using System.Text.Json.Nodes;
using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Api;

/// <summary>Turns records into the shapes that the schema names.</summary>
internal sealed partial class Replies(
    Stock stock, AccountBook accounts, GameTallies tallies, Addresses addresses, TimeProvider time)
{
    private const int AvatarCount = 12;
    private static readonly object Nothing = new();
    private static readonly object[] None = [];

    /// <summary>The uuid of an author or a reviewer from the catalogue.</summary>
    public static string GuestUuid(string name) => StableUuid.Of($"person {name}");

    public static object User(Account user, string? token = null, string? refreshToken = null) => new
    {
        user.Uuid,
        user.Email,
        user.EmailVerified,
        user.Country,
        user.CreatedAt,
        updated_at = user.CreatedAt,
        profile = JsonNode.Parse(user.Profile),
        auth = Nothing,
        social = Nothing,
        metadata = None,
        account = new[] { new { user.Uuid, user.Balance, user.CreatedAt } },
        token,
        firebase = new { refreshToken },
    };

    /// <summary>An article in its own language, with its other languages as translations that the clients choose from.</summary>
    public object Article(Article article)
    {
        var (language, texts) = article.Texts.First();
        return new
        {
            article.Uuid,
            category = stock.CategoryOf(article, language),
            texts.Headline,
            texts.Text,
            hyperlinks = None,
            meta = Nothing,
            t = article.Texts.Skip(1).SelectMany(other => Translations(article, other.Key, other.Value)),
            tags = None,
            state = 1,
            broadcast_state = 0,
            broadcast_path = "",
            broadcast_started_at = article.Published.Stamp(),
            broadcast_ended_at = article.Published.Stamp(),
            published_at = article.Published.Stamp(),
            created_at = article.Published.Stamp(),
            updated_at = article.Published.Stamp(),
        };
    }

    // In the shape of the home configuration's translations, which name a language as in "zh_tw".
    private IEnumerable<object> Translations(Article article, string language, ArticleText texts)
    {
        var lang = language.ToLowerInvariant().Replace('-', '_');
        return
        [
            new { key = "category", lang, value = stock.CategoryOf(article, language) },
            new { key = "headline", lang, value = texts.Headline },
            new { key = "text", lang, value = texts.Text },
        ];
    }

    public object CartEntry(CartEntry entry, Account user)
    {
        var listing = stock.Get(entry.StoreId);
        var fullPrice = stock.PriceIn(user.Country, listing);
        return new
        {
            entry.Id,
            entry.Uuid,
            entry.StoreId,
            entry.State,
            entry.CreatedAt,
            updated_at = entry.CreatedAt,
            platform_key = listing.Platform,
            user.Country,
            price = listing.Discounted(fullPrice),
            discount = fullPrice - listing.Discounted(fullPrice),
            store = Listing(listing, user),
        };
    }

    public object Order(Order order, Account user)
    {
        var listing = stock.Get(order.StoreId);
        return new
        {
            order.Id,
            order.Uuid,
            order.StoreId,
            order.Type,
            order.Country,
            order.Price,
            order.Discount,
            order.CreatedAt,
            updated_at = order.CreatedAt,
            paid_at = order.CreatedAt,
            state = Shop.Order.Paid,
            platform_key = listing.Platform,
            store = Listing(listing, user),
            user = Person(user),
            seller = Guest(listing.Author),
        };
    }

    public object Receipt(List<Order> orders, Account user) => new
    {
        orders[0].Id,
        orders[0].Uuid,
        orders[0].CreatedAt,
        updated_at = orders[0].CreatedAt,
        user.Country,
        price = orders.Sum(order => order.Price),
        discount = orders.Sum(order => order.Discount),
        cart_checkout_store = orders.ConvertAll(order => Order(order, user)),
    };

    public object Wish(Wish wish, Account user) => new
    {
        wish.Uuid,
        wish.StoreId,
        wish.Memo,
        wish.CreatedAt,
        updated_at = wish.CreatedAt,
        store = Listing(stock.Get(wish.StoreId), user),
    };

    public object Comment(Comment comment, Account? viewer) => new
    {
        comment.Uuid,
        comment.StoreId,
        comment.Vote,
        comment = comment.Text,
        comment.CreatedAt,
        comment.UpdatedAt,
        user = comment.UserUuid is { } writer ? Person(accounts.Get(writer)) : Guest(comment.GuestName),
        store = Listing(stock.Get(comment.StoreId), viewer),
    };

    private static object Person(Account user) => Person(user.Uuid, JsonNode.Parse(user.Profile));

    private static object Person(string uuid, JsonNode? profile) => new { uuid, profile, social = Nothing, metadata = None };

    private object Guest(string name) => Person(
        GuestUuid(name),
            Profiles.Create(name, $"{addresses.Origin}/pictures/avatars/{name.Sum(letter => letter) % AvatarCount}.jpg"));
}
