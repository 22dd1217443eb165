/*
 * Moves a game from cart to order, or straight to an order for a donation. Buy adds to the cart
 * and checks out that entry, CheckOut handles each entry through CheckOutEntry, and both that and
 * Donate end in Pay, which debits the account and records the order. Ownership is not stored
 * separately: a user owns a game once an order for it exists.
 */
using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Storage;

namespace LocalBackend.Shop;

/// <summary>Carts, purchases and donations. Whatever spends credits is one transaction.</summary>
internal sealed class Checkout(Database database, AccountBook accounts, Stock stock, TimeProvider time)
{
    private const string AlreadyOwned = "ALREADY_OWNED";

    public List<CartEntry> CartOf(Account user) =>
        database.All<CartEntry>("SELECT * FROM cart_entries WHERE user_uuid = @Uuid ORDER BY id", user);

    public List<Order> OrdersOf(Account user) =>
        database.All<Order>("SELECT * FROM orders WHERE user_uuid = @Uuid ORDER BY id DESC", user);

    public bool Owns(Account user, Listing listing) => OrdersOf(user).Any(order => order.StoreId == listing.Id);

    /// <summary>A game that is in the cart already keeps its entry.</summary>
    public CartEntry AddToCart(Account user, Listing listing)
    {
        if (listing.TakesDonations)
            throw Refusal.Invalid("DONATION_ONLY");
        if (Owns(user, listing))
            throw Refusal.Invalid(AlreadyOwned);
        database.Change(
            "INSERT OR IGNORE INTO cart_entries (uuid, user_uuid, store_id, created_at) VALUES (@uuid, @owner, @Id, @now)",
            new { uuid = Database.NewUuid(), owner = user.Uuid, listing.Id, now = time.Stamp() });
        // Read back because an ignored insert leaves the older entry, whose uuid differs from the
        // one just made.
        return CartOf(user).Single(entry => entry.StoreId == listing.Id);
    }

    public void RemoveFromCart(Account user, string uuid)
    {
        // Only the user's own open entries match. Another user's entry, a checked-out one and an
        // unknown uuid are all refused alike as not found.
        if (!database.Change("DELETE FROM cart_entries WHERE uuid = @uuid AND user_uuid = @owner AND state = @open",
                new { uuid, owner = user.Uuid, open = CartEntry.Open }))
            throw Refusal.NotFound();
    }

    /// <summary>
    /// Without Distinct, a repeated uuid would find its entry already checked out and refuse the
    /// whole request. ToList runs the lazy query inside the transaction; left lazy, the payments
    /// would happen after it.
    /// </summary>
    public List<Order> CheckOut(Account user, IReadOnlyCollection<string> entryUuids) => entryUuids.Count > 0
        ? database.InTransaction(() => entryUuids.Distinct().Select(uuid => CheckOutEntry(user, uuid)).ToList())
        : throw Refusal.Invalid("NOTHING_TO_CHECK_OUT");

    /// <summary>
    /// CheckOut opens a transaction within this one, so InTransaction has to allow nesting.
    /// </summary>
    public List<Order> Buy(Account user, Listing listing) =>
        database.InTransaction(() => CheckOut(user, [AddToCart(user, listing).Uuid]));

    public Order Donate(Account user, Listing listing, int type, int amount) => database.InTransaction(() =>
    {
        if (!listing.TakesDonations)
            throw Refusal.Invalid("NO_DONATIONS");
        if (amount < listing.LeastDonation)
            throw Refusal.Invalid("DONATION_TOO_SMALL");
        var owns = Owns(user, listing);
        // The type sent must agree with ownership: 1 for a first donation, 2 for a later one. An
        // owner sending 1 gets ALREADY_OWNED, and a newcomer sending 2 gets NOT_OWNED.
        if (type != (owns ? Order.FurtherDonation : Order.Acquisition))
            throw Refusal.Invalid(owns ? AlreadyOwned : "NOT_OWNED");
        return Pay(user, listing, type, amount, discount: 0);
    });

    private Order CheckOutEntry(Account user, string uuid)
    {
        // Searching the user's own cart keeps one user from checking out another's entry.
        var entry = CartOf(user).Find(entry => entry.Uuid == uuid) ?? throw Refusal.NotFound();
        if (entry.State == CartEntry.CheckedOut)
            throw Refusal.Invalid(AlreadyOwned);
        database.Change("UPDATE cart_entries SET state = @state WHERE id = @Id", new { entry.Id, state = CartEntry.CheckedOut });
        var listing = stock.Get(entry.StoreId);
        var fullPrice = stock.PriceIn(user.Country, listing);
        // Integer division rounds down: a full price of 15 at 25 per cent off gives 1125 / 100 =
        // 11, and the order records a discount of 4. Price and discount thus add up to the full
        // price.
        var price = listing.Discounted(fullPrice);
        return Pay(user, listing, Order.Acquisition, price, fullPrice - price);
    }

    /// <summary>
    /// Callers must already be in a transaction, so that the debit and the order belong together.
    /// </summary>
    private Order Pay(Account user, Listing listing, int type, int price, int discount)
    {
        accounts.Debit(user, price);
        return database.First<Order>("""
            INSERT INTO orders (uuid, user_uuid, store_id, type, country, price, discount, created_at)
            VALUES (@uuid, @owner, @Id, @type, @Country, @price, @discount, @now) RETURNING *
            """,
            new
            {
                uuid = Database.NewUuid(),
                owner = user.Uuid,
                listing.Id,
                type,
                user.Country,
                price,
                discount,
                now = time.Stamp()
            })!;
    }
}
