/*
 * Draws one player icon: a translucent disc that fills the bounds, then the outline on top in the
 * context's colour. The outline is moved to the bounds but not scaled, so it fits only bounds of
 * about 160 units square.
 */
using SkiaSharp;
using Stage.Drawing;

namespace Render.Components.Video;

/// <summary>
/// A rounded shape on a dark disc, which keeps it visible over any picture. Its outline is path data, 160 units square.
/// </summary>
internal sealed class VideoIcon(string outline) : Graphic
{
    public const string Play = "M60 46L118 80L60 114z";
    public const string Pause = "M56 48H68V112H56zM92 48H104V112H92z";
    public const string Rewind = "M72 46L42 66L72 86zM112 46L82 66L112 86z";
    public const string Forward = "M88 46L118 66L88 86zM48 46L78 66L48 86z";

    protected override SKRect Extent(SKRect bounds) => bounds;

    protected override void Draw(in DrawContext context)
    {
        // The disc fades with the icon: full alpha gives 110, half gives 55.
        using var disc = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(110 * context.Alpha)), IsAntialias = true };
        context.Canvas.DrawOval(context.Bounds, disc);
        using var shape = SKPath.ParseSvgPathData(outline);
        // Stroking as well as filling widens the shape by 5 units all round and rounds its
        // corners.
        using var paint = new SKPaint { Color = context.Color, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill };
        (paint.StrokeWidth, paint.StrokeJoin) = (10, SKStrokeJoin.Round);
        using var restore = new SKAutoCanvasRestore(context.Canvas);
        context.Canvas.Translate(context.Bounds.Location);
        context.Canvas.DrawPath(shape, paint);
    }
}
