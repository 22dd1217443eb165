/*
 * Holds one effect as nullable texts plus its timing, so a setting that the JSON leaves out stays
 * null instead of taking a default.
 */
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>One timed effect of an element or scene.</summary>
public sealed record Effect
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    public string? Type { get; init; }

    public string? Name { get; init; }

    public string? RenderOnTemplatePath { get; init; }

    [JsonProperty("for")]
    public string? ForString { get; init; }

    public EffectTweenConfig TweenConfig { get; init; } = new();

    public string? Intensity { get; init; }

    public string? Scale { get; init; }

    public string? FlashColor { get; init; }

    public string? Dryrun { get; init; }

    public string? FromAlpha { get; init; }

    public string? ToAlpha { get; init; }

    public string? Action { get; init; }

    public string? Key { get; init; }

    [JsonProperty("params")]
    public Props? ParamsObj { get; init; }

    /// <summary>
    /// The map and its tokens are copied, so changing a parameter of the clone leaves this effect
    /// alone. TweenConfig stays shared, and a null map stays null.
    /// </summary>
    public Effect DeepClone() => this with { ParamsObj = ParamsObj?.ToDictionary(pair => pair.Key, pair => pair.Value.DeepClone()) };
}
