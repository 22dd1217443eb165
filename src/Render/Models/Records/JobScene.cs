namespace Render.Models;

/// <summary>A scene's own autoplay settings.</summary>
public sealed record JobScene
{
    public string? AutoplayByType { get; init; }

    public string? AutoplayAdditionalDelay { get; init; }
}
