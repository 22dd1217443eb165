/*
 * Describes one field of a database table, keeping its bounds as raw JSON and giving them out as
 * text through one shared filter.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models;

/// <summary>One field of a table.</summary>
public sealed record DbSchemaProperty
{
    public string? Type { get; init; }

    public JToken? MinLength { get; init; }

    public JToken? MaxLength { get; init; }

    public JToken? Minimum { get; init; }

    public JToken? Maximum { get; init; }

    [JsonProperty("default")]
    public JToken? DefaultValue { get; init; }

    public List<I18nConfig>? T { get; init; }

    public string? MinLengthStr() => BoundText(MinLength);

    public string? MaxLengthStr() => BoundText(MaxLength);

    public string? MinimumStr() => BoundText(Minimum);

    public string? MaximumStr() => BoundText(Maximum);

    /// <summary>
    /// A bound counts only when written as a string or number; a missing bound, JSON null, boolean,
    /// object or array gives null.
    /// </summary>
    private static string? BoundText(JToken? bound) =>
        bound?.Type is JTokenType.String or JTokenType.Integer or JTokenType.Float ? bound.ToText() : null;
}
