namespace Tovaro.Records;

/// <summary>Who made a title or wrote a comment.</summary>
public sealed class Author
{
    public string Uuid { get; init; } = "";

    public Profile Profile { get; init; } = new();

    public JToken? Social { get; init; }

    public JToken? Metadata { get; init; }
}
