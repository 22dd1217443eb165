namespace Render.Models;

/// <summary>The size at which a component was designed.</summary>
public sealed record ComponentEditorConfig
{
    public float Width { get; init; }

    public float Height { get; init; }
}
