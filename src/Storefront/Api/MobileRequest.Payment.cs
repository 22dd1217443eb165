/*
 * Sends the credit top-up documents through the class's shared client and gives back the whole
 * reply.
 */
using Newtonsoft.Json.Linq;

namespace Storefront.Api;

public static partial class MobileRequest
{
    public static Task<JObject> FindPaymentMethod(string platform) => client.Send(PaymentDocuments.FindMethod, new { platform });

    public static Task<JObject> FindPaymentProvider(int state) => client.Send(PaymentDocuments.FindProvider, new { state });

    /// <summary>
    /// The document declares `state` and `method` as lists; GraphQL takes a lone value as a list of
    /// one, so state 1 is read as [1].
    /// </summary>
    public static Task<JObject> FindPaymentProvider(int state, string method) =>
        client.Send(PaymentDocuments.FindProviderByMethod, new { state, method });

    public static Task<JObject> PreRechargeAccount(string currencyId, int amount) =>
        client.Send(PaymentDocuments.PreRechargeAccount, new { currency_id = currencyId, amount });
}
