/*
 * Holds an effect's targets as nullable text, so one that the JSON leaves out differs from a
 * written "0".
 */
namespace Render.Models;

/// <summary>The values that an effect moves towards.</summary>
public sealed record EffectTweenConfigProps
{
    public string? X { get; init; }

    public string? Y { get; init; }

    public string? ScaleX { get; init; }

    public string? ScaleY { get; init; }

    public string? Zoom { get; init; }

    public string? Angle { get; init; }

    public string? Alpha { get; init; }
}
