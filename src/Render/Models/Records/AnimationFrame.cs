/*
 * Describes one sheet frame by three rectangles, which start as all-zero records, so a frame
 * without them holds no nulls.
 */
namespace Render.Models;

/// <summary>One frame of a sprite sheet.</summary>
public sealed record AnimationFrame
{
    public AnimationSize Frame { get; init; } = new();

    public AnimationSize SourceSize { get; init; } = new();

    public AnimationSize SpriteSourceSize { get; init; } = new();

    public bool Rotated { get; init; }

    public bool Trimmed { get; init; }
}
