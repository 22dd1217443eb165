/*
 * Bundles jobs and effects with their translations and props; the lists are null when absent.
 */
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>A reusable pack of jobs and effects.</summary>
public sealed record AppPack
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    public string? Type { get; init; }

    public string? Name { get; init; }

    public string? Desc { get; init; }

    public string? Scope { get; init; }

    public List<Job>? Jobs { get; init; }

    public List<Effect>? Effects { get; init; }

    public List<I18nConfig>? T { get; init; }

    public Dictionary<string, Prop>? Props { get; init; }

    /// <summary>
    /// The explicit keys keep both resolved sets apart from "props", which holds the declarations
    /// by name.
    /// </summary>
    [JsonProperty("__props")]
    public Props? ResolvedProps { get; init; }

    [JsonProperty("__propsT")]
    public Props? ResolvedPropsT { get; init; }
}
