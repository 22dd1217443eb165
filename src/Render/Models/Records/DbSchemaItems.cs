namespace Render.Models;

/// <summary>The fields of a table.</summary>
public sealed record DbSchemaItems
{
    public string? Type { get; init; }

    public List<string>? Required { get; init; }

    public Dictionary<string, DbSchemaProperty>? Properties { get; init; }
}
