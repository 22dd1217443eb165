using SkiaSharp;

namespace Stage.Drawing;

/// <summary>One graphic with all that decides its pixels, so that two equal items look the same.</summary>
/// <param name="Painted">The pixels that it may paint; empty when it is invisible.</param>
internal readonly record struct DisplayItem(
    Graphic Graphic, int Version, Quad Area, SKRectI Painted, float Alpha, Clip? Clip, int Order, bool TakesHits)
{
    public bool IsHit(SKPoint pixel) => TakesHits && Area.Contains(pixel) && (Clip?.Contains(pixel) ?? true);

    public bool Hides(SKRectI pixels) =>
        Alpha == 1 && Clip is null && Area.IsUpright && Graphic.IsOpaque && SKRect.Inflate(Area.Box, 0.01f, 0.01f).Contains(pixels);
}
