namespace Render.Models;

/// <summary>The font family that the game chooses for one language.</summary>
public sealed record AppMetaTextFontFamily
{
    public string? Lang { get; init; }

    public string? Value { get; init; }
}
