/*
 * Answers which payment methods and providers exist, from the stock's payment data, and opens
 * top-ups through `TopUps`. The two listings need no user, while `preRechargeAccount` reads
 * `call.User` and so refuses a visitor.
 */
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Api;

/// <summary>The ways to pay, and the opening of a top-up.</summary>
internal sealed class PaymentOperations(Stock stock, TopUps topUps, Addresses addresses, TimeProvider time) : Operations
{
    /// <summary>
    /// Reported as every provider's state and tested against the "state" filter, so a list without
    /// 0 finds no provider.
    /// </summary>
    private const int InService = 0;

    /// <summary>
    /// Taken once at construction, so the timestamps stay the same from reply to reply.
    /// </summary>
    private readonly string startedAt = time.Stamp();

    public override Dictionary<string, Func<Call, object?>> Table => new()
    {
        ["findPaymentMethod"] = _ =>
            stock.Payment.Providers.SelectMany(provider => provider.Methods.Keys).Distinct().Select(method => new { method })
                .ToList(),
        ["findPaymentProvider"] = call => call.Page(FindProviders(call), Provider),
        ["preRechargeAccount"] = call => topUps.Open(call.User, call.Text("currency_id"), call.Numbers("amount"))
            .ConvertAll(topUp => new { currency_id = topUp.CurrencyId, amount = topUp.Amount, pay_amount = topUp.PayAmount }),
    };

    /// <summary>
    /// A filter left out admits everything, yet a provider without methods is never found, as `Any`
    /// needs at least one.
    /// </summary>
    private IEnumerable<PaymentProvider> FindProviders(Call call) => stock.Payment.Providers.Where(provider =>
        call.Admits("id", provider.Id)
        && call.Admits("provider_key", provider.Key)
        && call.Admits("state", InService)
        && provider.Methods.Keys.Any(method => call.Admits("method", method)));

    /// <summary>
    /// A method's id comes from its provider's id and its position: the second method of provider 3
    /// gets 3 * 10 + 1 = 31. Ids stay distinct while no provider has more than ten methods, and
    /// reordering methods changes them.
    /// </summary>
    private object Provider(PaymentProvider provider) => new
    {
        provider.Id,
        provider_key = provider.Key,
        provider.Name,
        api_url = addresses.Site("pay"),
        appid = "",
        state = InService,
        meta = new { merchantName = provider.Name },
        created_at = startedAt,
        updated_at = startedAt,
        payment_provider_method = provider.Methods.Select((method, index) => new
        {
            id = provider.Id * 10 + index,
            provider_key = provider.Key,
            method = method.Key,
            support_currency = method.Value,
            created_at = startedAt,
            updated_at = startedAt,
        }),
    };
}
