namespace Tovaro.Records;

/// <summary>A player's vote on a title, with what they wrote.</summary>
public sealed class Comment
{
    public const int ThumbUp = 1;
    public const int ThumbDown = -1;

    /// <summary>The most characters that a comment may have; the back end refuses longer ones.</summary>
    public const int MaxLength = 1000;

    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public int Vote { get; init; }

    [Newtonsoft.Json.JsonProperty("comment")]
    public string Text { get; init; } = "";

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }

    public Author User { get; init; } = new();
}
