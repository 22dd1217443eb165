using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Records;

/// <summary>A listing's price in one country.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record StorePrice
{
    public int Id { get; init; }

    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public string Country { get; init; } = "";

    /// <summary>The price in coins.</summary>
    public int Varocent { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }
}
