using Newtonsoft.Json;

namespace Render.Models;

/// <summary>One table of the game database and the rows that it starts with.</summary>
public sealed record DbSchema
{
    public string? Type { get; init; }

    public DbSchemaItems Items { get; init; } = new();

    [JsonProperty("default")]
    public List<Row>? DefaultValue { get; init; }
}
