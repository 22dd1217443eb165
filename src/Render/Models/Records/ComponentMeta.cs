namespace Render.Models;

/// <summary>What the editor keeps about a component.</summary>
public sealed record ComponentMeta
{
    public ComponentEditorConfig EditorConfig { get; init; } = new();
}
