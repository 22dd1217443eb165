using SkiaSharp;

namespace Stage.Drawing;

/// <summary>What a graphic draws with.</summary>
/// <param name="Canvas">Set up in the object's own units, with the origin at its pivot and y downwards.</param>
/// <param name="Bounds">The object's rectangle on that canvas.</param>
/// <param name="Color">The graphic's colour faded by its groups, or the colour of its outline or shadow.</param>
/// <param name="Alpha">The groups' alpha alone, for any further colours that the graphic has.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Bounds, SKColor Color, float Alpha)
{
    /// <summary>Screen pixels to one unit.</summary>
    public float PixelScale => Canvas.TotalMatrix.MapVector(1, 0).Length;
}
