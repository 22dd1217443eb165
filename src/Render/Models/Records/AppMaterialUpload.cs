namespace Render.Models;

/// <summary>Where a material lies and what is known about it.</summary>
public sealed record AppMaterialUpload
{
    public string? Path { get; init; }

    public AppMaterialUploadMeta Meta { get; init; } = new();
}
