/*
 * Describes one language by texts that may be null.
 */
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>One language that the game offers.</summary>
public sealed record AppMetaLangConfig
{
    public string? Code { get; init; }

    public string? Desc { get; init; }

    /// <summary>
    /// Named outright, since the camel-case rule would look for "shortName".
    /// </summary>
    [JsonProperty("short")]
    public string? ShortName { get; init; }

    public string? Title { get; init; }

    public string? Status { get; init; }
}
