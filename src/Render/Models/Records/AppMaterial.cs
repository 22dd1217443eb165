namespace Render.Models;

/// <summary>An uploaded sprite sheet, skeleton or video.</summary>
public sealed record AppMaterial
{
    public AppMaterialUpload Upload { get; init; } = new();
}
