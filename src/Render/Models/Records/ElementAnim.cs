namespace Render.Models;

/// <summary>A named animation of a skeletal element.</summary>
public sealed record ElementAnim
{
    public string? Key { get; init; }

    public string? Start { get; init; }
}
