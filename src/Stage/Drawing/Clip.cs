using SkiaSharp;

namespace Stage.Drawing;

/// <summary>A mask as it lies on the screen, with the masks around it.</summary>
internal sealed record Clip(Quad Area, float CornerRadius, Clip? Outer)
{
    /// <summary>An upright box that holds all that shows through.</summary>
    public SKRect Box { get; } = Outer is null ? Area.Box : SKRect.Intersect(Area.Box, Outer.Box);

    public bool Contains(SKPoint pixel) => Area.Contains(pixel) && (Outer?.Contains(pixel) ?? true);

    public void Apply(SKCanvas canvas)
    {
        Outer?.Apply(canvas);
        canvas.SetMatrix(Area.ToPixels);
        using var shape = new SKRoundRect(Area.Bounds, CornerRadius);
        canvas.ClipRoundRect(shape, antialias: CornerRadius > 0 || !Area.IsUpright);
    }
}
