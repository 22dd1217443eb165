namespace Render.Models;

/// <summary>The version and bounds of a skeletal animation.</summary>
public sealed record Skeleton
{
    public string? Hash { get; init; }

    public string? Spine { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }
}
