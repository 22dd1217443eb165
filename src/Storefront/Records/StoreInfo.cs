using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Records;

/// <summary>A listing's texts in one language.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record StoreInfo
{
    public int Id { get; init; }

    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public string Language { get; init; } = "";

    public string Name { get; init; } = "";

    public string Brief { get; init; } = "";

    public string Introduction { get; init; } = "";

    public List<string> Labels { get; init; } = [];

    public StoreInfoData Data { get; init; } = new();

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }

    public override string ToString() =>
        $"StoreInfo: ID={Id}, UUID={Uuid}, StoreID={StoreId}, Language={Language}, Name={Name}, Brief={Brief}, "
        + $"Introduction={Introduction}, Labels=[{string.Join(", ", Labels)}], "
        + $"CreatedAt={CreatedAt.LocalDateTime}, UpdatedAt={UpdatedAt.LocalDateTime}";
}
