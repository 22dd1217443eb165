using SkiaSharp;

namespace Stage.Drawing;

/// <summary>A rectangle as it lies on the screen, moved, scaled and turned.</summary>
internal readonly record struct Quad(SKMatrix ToPixels, SKRect Bounds)
{
    public SKRect Box => ToPixels.MapRect(Bounds);

    public bool IsUpright => ToPixels is { SkewX: 0, SkewY: 0 };

    public bool Contains(SKPoint pixel) => ToPixels.TryInvert(out var toLocal) && Bounds.Contains(toLocal.MapPoint(pixel));
}
