using System.Numerics;
using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>
/// Textured triangles. Regions, meshes and weighted meshes all take this form. A linked mesh that follows its parent's
/// deformation shares the very same <paramref name="Influences"/> array.
/// </summary>
/// <remarks>
/// A region's four vertices keep their shape under any pose, so a region is also a rectangle of its page under one mapping.
/// </remarks>
internal sealed record Attachment(
    AtlasRegion Region, Vector2[] Shares, ushort[] Triangles, Influence[] Influences, Vector4 Colour)
{
    public Picture Page => Region.Page;

    /// <summary>Each vertex's place on the page; <see cref="Shares"/> has it as shares of the region's original size.</summary>
    public SKPoint[] PagePoints { get; } = [.. Shares.Select(Region.OnPage)];

    /// <summary>Whether it is a region, whose vertices are its corners in turn, from the top left one.</summary>
    public bool IsRegion { get; init; }

    /// <summary>The rectangle of the page that a region shows.</summary>
    public SKRect PageBox => field.IsEmpty ? field = SKRect.Create(
        PagePoints.Min(point => point.X), PagePoints.Min(point => point.Y),
        PagePoints.Max(point => point.X) - PagePoints.Min(point => point.X),
        PagePoints.Max(point => point.Y) - PagePoints.Min(point => point.Y)) : field;

    /// <summary>The part of <see cref="PageBox"/> that is not clear, which is all that need be drawn of it.</summary>
    public SKPath PaintedPart => field ??= Skeletons.PaintedPart.Of(Page, PageBox);

    /// <summary>The mapping of a region's page to its posed vertices; null when the region has no area on the page.</summary>
    public SKMatrix? PageToPose(SKPoint[] posed) =>
        Between(PagePoints).TryInvert(out var fromPage) ? SKMatrix.Concat(Between(posed), fromPage) : null;

    // From the unit square to the parallelogram of the corners: the first is its origin, the second and the last its neighbours.
    private static SKMatrix Between(SKPoint[] corners)
    {
        var (origin, across, down) = (corners[0], corners[1] - corners[0], corners[3] - corners[0]);
        return new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, 0, 0, 1);
    }
}
