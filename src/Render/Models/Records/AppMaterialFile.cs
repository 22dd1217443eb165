namespace Render.Models;

/// <summary>One of the files that make up a material.</summary>
public sealed record AppMaterialFile
{
    public string? Path { get; init; }
}
