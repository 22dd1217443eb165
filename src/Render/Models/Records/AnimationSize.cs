namespace Render.Models;

/// <summary>A rectangle in the pixels of a sprite sheet.</summary>
public sealed record AnimationSize
{
    public int X { get; init; }

    public int Y { get; init; }

    public int W { get; init; }

    public int H { get; init; }
}
