using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Storage;

namespace LocalBackend.Shop;

/// <summary>
/// Top-ups are opened through the API and paid on the payment page. The page's address carries no order number, so it is
/// the open request that makes a payment count once, however often the page is loaded or confirmed.
/// </summary>
internal sealed class TopUps(Database database, AccountBook accounts, Stock stock, TimeProvider time)
{
    /// <summary>Takes the place of the user's earlier requests that were never paid.</summary>
    public List<TopUp> Open(Account user, string currency, IEnumerable<int> amounts) => database.InTransaction(() =>
    {
        database.Change("DELETE FROM top_ups WHERE user_uuid = @Uuid AND paid_at IS NULL", user);
        return amounts.Distinct().Select(amount => Open(user, currency, amount)).ToList();
    });

    public TopUp? FindOpen(Account user, string currency, int amount) => database.First<TopUp>(
        "SELECT * FROM top_ups WHERE user_uuid = @Uuid AND currency_id = @currency AND amount = @amount AND paid_at IS NULL",
        new { user.Uuid, currency, amount });

    /// <summary>Credits the account. Gives null when no such request is open.</summary>
    public TopUp? Pay(Account user, string currency, int amount, string method) => database.InTransaction(() =>
    {
        if (FindOpen(user, currency, amount) is not { } topUp)
            return null;
        database.Change("UPDATE top_ups SET method = @method, paid_at = @now WHERE uuid = @Uuid",
            new { topUp.Uuid, method, now = time.Stamp() });
        accounts.Credit(user, topUp.Amount);
        return topUp;
    });

    public List<TopUp> PaidBy(Account user) =>
        database.All<TopUp>("SELECT * FROM top_ups WHERE user_uuid = @Uuid AND paid_at IS NOT NULL ORDER BY paid_at DESC", user);

    private TopUp Open(Account user, string currency, int amount)
    {
        if (!stock.Payment.CreditPrices.TryGetValue(currency, out var creditPrice))
            throw Refusal.NotFound();
        if (!stock.TopUpPlans.Contains(amount))
            throw Refusal.NotFound();
        if ((long)user.Balance + amount > AccountBook.MostCredits)
            throw AccountBook.BalanceLimit;
        return database.First<TopUp>(
            "INSERT INTO top_ups VALUES (@uuid, @owner, @currency, @amount, @cost, NULL, NULL) RETURNING *",
            new { uuid = Database.NewUuid(), owner = user.Uuid, currency, amount, cost = Math.Round(amount * creditPrice, 2) })!;
    }
}
