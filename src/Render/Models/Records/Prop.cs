/*
 * Holds a declared prop with its default as raw JSON, and can copy it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Render.Models;

/// <summary>A prop that a scene, component or pack declares.</summary>
public sealed record Prop
{
    public string? Name { get; init; }

    public string? Desc { get; init; }

    public int SortOrder { get; init; }

    public string? Type { get; init; }

    [JsonProperty("default")]
    public JToken? DefaultValue { get; init; }

    public List<string>? List { get; init; }

    public List<I18nConfig>? T { get; init; }

    /// <summary>
    /// The default and both lists become the clone's own; the translations inside stay shared,
    /// which their init-only properties allow.
    /// </summary>
    public Prop DeepClone() => this with { DefaultValue = DefaultValue?.DeepClone(), List = List?.ToList(), T = T?.ToList() };
}
