/*
 * Holds a sound's fade settings; Merge lets the source win wherever it is not null, so "false" can
 * switch a fade off.
 */
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>A sound's fade in or out.</summary>
public sealed record ElementFade
{
    [JsonProperty("isActive")]
    public string? IsActiveText { get; init; }

    public string? Duration { get; init; }

    public ElementFade Merge(ElementFade source) => this with
    {
        IsActiveText = source.IsActiveText ?? IsActiveText,
        Duration = source.Duration ?? Duration,
    };
}
