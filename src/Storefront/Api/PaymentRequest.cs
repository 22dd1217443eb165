/*
 * Sends the top-up documents through ORU's client, with the same documents and variables as
 * MobileRequest's methods of the same names. `Client` is Request's property and is read on each
 * call, so a call made after a stage reset uses the new client.
 */
using Newtonsoft.Json.Linq;
using static Storefront.Api.Request;

namespace Storefront.Api;

/// <summary>ORU's top-up operations. Each gives the back end's whole reply.</summary>
public static class PaymentRequest
{
    public static Task<JObject> FindPaymentMethod(string platform) => Client.Send(PaymentDocuments.FindMethod, new { platform });

    public static Task<JObject> FindPaymentProvider(int state) => Client.Send(PaymentDocuments.FindProvider, new { state });

    public static Task<JObject> FindPaymentProvider(int state, string method) =>
        Client.Send(PaymentDocuments.FindProviderByMethod, new { state, method });

    public static Task<JObject> PreRechargeAccount(string currencyId, int amount) =>
        Client.Send(PaymentDocuments.PreRechargeAccount, new { currency_id = currencyId, amount });
}
