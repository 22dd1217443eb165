using System.Numerics;
using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>
/// Textured triangles. Regions, meshes and weighted meshes all take this form. A linked mesh that follows its parent's
/// deformation shares the very same <paramref name="Influences"/> array.
/// </summary>
internal sealed record Attachment(
    AtlasRegion Region, Vector2[] Shares, ushort[] Triangles, Influence[] Influences, Vector4 Colour)
{
    public Picture Page => Region.Page;

    /// <summary>Each vertex's place on the page; <see cref="Shares"/> has it as shares of the region's original size.</summary>
    public SKPoint[] PagePoints { get; } = [.. Shares.Select(Region.OnPage)];
}
