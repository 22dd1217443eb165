using Newtonsoft.Json;

namespace Tovaro.Records;

/// <summary>What players have made of a title.</summary>
public sealed class StoreStats
{
    public int LikeCount { get; init; }

    public int CommentCount { get; init; }

    /// <summary>The thumbs up.</summary>
    [JsonProperty("vote1_count")]
    public int Vote1Count { get; init; }

    [JsonProperty("order1_count")]
    public int Order1Count { get; init; }

    public int WishlistCount { get; init; }
}
