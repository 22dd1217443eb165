using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Records;

/// <summary>A listing's discount and the time that it runs for.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record StoreActivity
{
    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public string Title { get; init; } = "";

    public string Content { get; init; } = "";

    public int PercentageDiscount { get; init; }

    public int Count { get; init; }

    public DateTimeOffset StartedAt { get; init; }

    public DateTimeOffset EndedAt { get; init; }

    public int State { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }
}
