using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Storefront.Payments;

/// <summary>A company that takes payments, with the methods that it offers.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class PaymentProvider
{
    /// <summary>The state of the providers that take payments now.</summary>
    public const int OpenState = 0;

    public int Id { get; init; }

    public string ProviderKey { get; init; } = "";

    public string Name { get; init; } = "";

    public string? ApiUrl { get; init; }

    public string? Appid { get; init; }

    public int State { get; init; }

    /// <summary>
    /// The provider's own settings, which the stores do not read. They may hold keys, so they are never logged.
    /// </summary>
    public JToken? Meta { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }

    public List<PaymentProviderMethod> PaymentProviderMethod { get; init; } = [];

    public static List<PaymentProvider> ReadAll(JObject reply)
    {
        var providers = (reply.SelectToken("data.findPaymentProvider.list") as JArray)?.ToObject<List<PaymentProvider>>() ?? [];
        providers.ForEach(provider => provider.PaymentProviderMethod.RemoveAll(method => method is null));
        return providers;
    }
}
