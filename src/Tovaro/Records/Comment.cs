using Render.Apis;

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

    /// <summary>The comments of a reply that can be read. One that cannot is left out and never takes the others with it.</summary>
    public static List<Comment> ReadAll(JObject findStoreComment)
    {
        List<Comment> comments = [];
        foreach (var entry in findStoreComment.SelectTokens("data.findStoreComment.list[*]"))
        {
            try
            {
                if (entry.As<Comment>() is { } comment)
                {
                    comments.Add(comment);
                }
            }
            catch (BackendException failure)
            {
                Log.Warning($"The comment {entry.TextAt("uuid")} is left out: {failure.Message}");
            }
        }

        return comments;
    }
}
