namespace Render.Models;

/// <summary>An overlay that the game declares.</summary>
public sealed record AppPlugin
{
    public string? Id { get; init; }
}
