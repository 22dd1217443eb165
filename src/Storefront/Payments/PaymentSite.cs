using Newtonsoft.Json.Linq;
using Render.Apis;

namespace Storefront.Payments;

/// <summary>The payment site's addresses. Each carries the user's access token in its envelope, so none is ever logged.</summary>
public static class PaymentSite
{
    private static string BaseUrl => CommonUtilities.Env.Pay.BaseUrl;

    public static string ORUTopUpAddress(PaymentChoice choice, JObject preRechargeReply, string platformKey)
    {
        var payload = TopUpPayload(choice, preRechargeReply);
        payload.AddFirst(new JProperty("platform_key", platformKey));
        return $"{BaseUrl}?data={Uri.EscapeDataString(Envelope("rechargeAccount", payload))}";
    }

    // The site takes this envelope, and the history's, unescaped.
    public static string TovaroTopUpAddress(PaymentChoice choice, JObject preRechargeReply) =>
        $"{BaseUrl}?data={Envelope("rechargeAccount", TopUpPayload(choice, preRechargeReply))}";

    public static string HistoryAddress() => $"{BaseUrl}/{UserModule.UserInfo.Language}/payment?data={Envelope("payment", [])}";

    private static JObject TopUpPayload(PaymentChoice choice, JObject preRechargeReply)
    {
        var quote = preRechargeReply.SelectToken("data.preRechargeAccount[0]") as JObject
            ?? throw new BackendException("The back end named no price for the top-up.");
        return new JObject
        {
            ["provider_key"] = choice.ProviderKey,
            ["payment_provider_id"] = choice.ProviderId,
            ["method"] = choice.Method,
            ["currency_id"] = (string?)quote["currency_id"],
            ["pay_amount"] = NumberOf(quote["pay_amount"]),
            ["amount"] = NumberOf(quote["amount"]),
            ["return_url"] = StorefrontServices.Settings.ReturnAddress,
        };
    }

    private static float NumberOf(JToken? value) => value?.Type is JTokenType.Integer or JTokenType.Float ? (float)value : 0;

    private static string Envelope(string action, JObject payload)
    {
        var envelope = new JObject
        {
            ["credential"] = new JObject { ["token"] = StoredSignIn.Token },
            ["action"] = action,
            ["payload"] = payload,
        };
        return CommonUtilities.Base64Encode(envelope.ToString());
    }
}
