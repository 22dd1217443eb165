namespace Render.Models;

/// <summary>A shift of text.</summary>
public sealed record AppMetaRenderTextOffset
{
    public int Left { get; init; }

    public int Top { get; init; }
}
