using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Api;

/// <summary>Carts, orders, wish lists and comments.</summary>
internal sealed class ShopOperations(Stock stock, Checkout checkout, Wishlists wishlists, Comments comments, Replies replies)
    : Operations
{
    public override Dictionary<string, Func<Call, object?>> Table => new()
    {
        ["findCartStore"] = call => call.Page(FindCartEntries(call), entry => replies.CartEntry(entry, call.User)),
        ["addCartStore"] = call => replies.CartEntry(checkout.AddToCart(call.User, ListingOf(call)), call.User),
        ["delCartStore"] = call => Remove(call, checkout.RemoveFromCart),
        ["addCartCheckout"] = call => replies.Receipt(checkout.CheckOut(call.User, call.Texts("cart_store_uuid")), call.User),
        ["addCartStoreAndCheckout"] = call => replies.Receipt(checkout.Buy(call.User, ListingOf(call)), call.User),
        ["addStoreOrder"] = Donate,
        ["findStoreOrder"] = call => call.Page(FindOrders(call), order => replies.Order(order, call.User)),
        ["isEverBoughtAnyOneOfStore"] = call =>
            checkout.OrdersOf(call.User).Any(order => stock.Get(order.StoreId).Platform == call.Text("platform_key")),
        ["addWishlist"] = call =>
            replies.Wish(wishlists.Add(call.User, ListingOf(call), (string?)call.Arguments["memo"]), call.User),
        ["delWishlist"] = call => Remove(call, wishlists.Remove),
        ["findStoreComment"] = call => call.Page(
            stock.Listings.Where(listing => call.Admits("store_id", listing.Id)).SelectMany(comments.On),
            comment => replies.Comment(comment, call.Visitor)),
        ["addStoreComment"] = call =>
            replies.Comment(comments.Add(call.User, ListingOf(call), call.Number("vote"), call.Text("comment")), call.User),
        ["setStoreComment"] = call =>
            replies.Comment(comments.Change(call.User, call.Text("uuid"), call.Number("vote"), call.Text("comment")), call.User),
    };

    private static bool Remove(Call call, Action<Account, string> remove)
    {
        remove(call.User, call.Text("uuid"));
        return true;
    }

    private Listing ListingOf(Call call) => stock.Get(call.Number("store_id"));

    private IEnumerable<CartEntry> FindCartEntries(Call call) => checkout.CartOf(call.User).Where(entry =>
        (call.Has("state") ? call.Admits("state", entry.State) : entry.State == CartEntry.Open)
        && call.Admits("platform_key", stock.Get(entry.StoreId).Platform));

    private IEnumerable<Order> FindOrders(Call call) => checkout.OrdersOf(call.User).Where(order =>
        call.Admits("platform_key", stock.Get(order.StoreId).Platform)
        && call.Admits("store_id", order.StoreId)
        && call.Admits("type", order.Type)
        && call.Admits("state", Order.Paid));

    private object Donate(Call call)
    {
        int Member(string name) => Call.Whole(call.Arguments["store_order"]![name]);
        return replies.Order(checkout.Donate(call.User, stock.Get(Member("store_id")), Member("type"), Member("price")),
            call.User);
    }
}
