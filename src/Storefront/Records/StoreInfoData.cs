using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Storefront.Records;

/// <summary>The free-form part of a <see cref="StoreInfo"/>. Its pictures are paths on the content server.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record StoreInfoData
{
    public string Name { get; init; } = "";

    public string Brief { get; init; } = "";

    public string Cover { get; init; } = "";

    public List<string> Labels { get; init; } = [];

    public string Language { get; init; } = "";

    public List<string> Screenshots { get; init; } = [];

    public string Introduction { get; init; } = "";

    public string Uuid { get; init; } = "";
}
