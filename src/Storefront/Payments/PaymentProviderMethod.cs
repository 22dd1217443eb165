using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Payments;

/// <summary>One way to pay a provider, such as "credit-card".</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class PaymentProviderMethod
{
    // Brands keep their own names in every language.
    private static readonly Dictionary<string, string> NameKeys = new()
    {
        ["wechatpay-wap"] = "payment/method/wechat",
        ["alipay-qr-code"] = "payment/method/alipay",
        ["alipay-wap"] = "payment/method/alipay",
        ["credit-card"] = "payment/method/card",
        ["sugoi"] = "SUGOI",
        ["line-pay"] = "LinePay",
    };

    public int Id { get; init; }

    public string ProviderKey { get; init; } = "";

    public string Method { get; init; } = "";

    /// <summary>Currency ids separated by commas.</summary>
    public string SupportCurrency { get; init; } = "";

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }

    /// <summary>
    /// The currency ids without the blanks and line breaks around them. There is always one, though it may be empty.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<string> SupportCurrencies => SupportCurrency.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>The label key of the method's name, to be shown instead of its key; an unknown method's key is its own.</summary>
    [JsonIgnore]
    public string NameKey => NameKeys.GetValueOrDefault(Method, Method);
}
