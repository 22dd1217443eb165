/*
 * Holds the playback settings of a frame animation as text and layers one set over another, which
 * Element.Merge uses.
 */
using Render.Utils;

namespace Render.Models;

/// <summary>How a frame animation plays.</summary>
public sealed record ElementAnimation
{
    public string? Autoplay { get; init; }

    public string? Delay { get; init; }

    public string? RepeatDelay { get; init; }

    public string? Repeat { get; init; }

    public string? Interval { get; init; }

    public string? Yoyo { get; init; }

    public bool IsAutoplay() => Strict.Flag(Autoplay);

    /// <summary>
    /// Only null falls back to this animation's value: over a Delay of "100", a source with ""
    /// gives "", and one with null gives "100".
    /// </summary>
    public ElementAnimation Merge(ElementAnimation source) => this with
    {
        Autoplay = source.Autoplay ?? Autoplay,
        Delay = source.Delay ?? Delay,
        RepeatDelay = source.RepeatDelay ?? RepeatDelay,
        Repeat = source.Repeat ?? Repeat,
        Interval = source.Interval ?? Interval,
        Yoyo = source.Yoyo ?? Yoyo,
    };
}
