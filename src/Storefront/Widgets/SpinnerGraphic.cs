/*
 * Animates a busy indicator: each frame moves one angle on by the elapsed time, and drawing lays a
 * bright arc at that angle over a fainter full ring.
 */
using SkiaSharp;
using Stage;
using Stage.Drawing;

namespace Storefront.Widgets;

/// <summary>An arc that runs round a faint ring for as long as it is shown.</summary>
public sealed class SpinnerGraphic : Graphic
{
    private const float DegreesPerSecond = 320;
    private const float ArcDegrees = 100;

    private float angle;

    /// <summary>
    /// Scaling by the frame's time keeps the speed independent of the frame rate. The remainder
    /// keeps the angle below 360: 350 plus 20 gives 10.
    /// </summary>
    protected override void OnFrame() => SetLook(ref angle, (angle + (Clock.Delta * DegreesPerSecond)) % 360);

    protected override SKRect Extent(SKRect bounds) => bounds;

    protected override void Draw(in DrawContext context)
    {
        var thickness = context.Bounds.Width / 10;
        // A stroke reaches half its thickness outside its path, so this inset keeps it within the
        // bounds.
        var ring = SKRect.Inflate(context.Bounds, -thickness, -thickness);
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        pen.Color = context.Color.WithAlpha((byte)(context.Color.Alpha / 5));
        context.Canvas.DrawOval(ring, pen);
        pen.Color = context.Color;
        context.Canvas.DrawArc(ring, angle, ArcDegrees, useCenter: false, pen);
    }
}
