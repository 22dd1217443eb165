/*
 * Holds one subtitle's lines and translations, with its start and end kept as unparsed text.
 */
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>One subtitle of a video.</summary>
public sealed record AppMaterialUploadMetaSubtitleList
{
    /// <summary>
    /// The camel-case rule would drop the underscore.
    /// </summary>
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    public string? Id { get; init; }

    public string? Start { get; init; }

    public string? End { get; init; }

    public List<string>? Content { get; init; }

    public List<I18nConfig>? T { get; init; }
}
