/*
 * Carries one tag as plain data whose properties are init-only; scope and category are kept as raw
 * JSON.
 */
namespace Tovaro.Records;

/// <summary>A tag of a title.</summary>
public sealed class StoreTag
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public JToken? Scope { get; init; }

    public JToken? Category { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }
}
