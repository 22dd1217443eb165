/*
 * Draws simple shapes as extensions of SKCanvas, in the canvas's own units with y running
 * downwards. The brushes keep no state: those that need a paint or a shader make it for the one
 * call and dispose of it. Wash is a rectangle passed on to Polygon, so both share the same
 * vertical gradient. Figure scales a recorded picture by its height over 200 and centres it on x,
 * with its lower edge on the ground.
 */
using SkiaSharp;

namespace Packer.Catalogue;

/// <summary>The few strokes that all the catalogue's pictures are made of.</summary>
internal static class Brushes
{
    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// Fades to the same colour at alpha 0, so only the strength falls and not the hue. The
    /// colour's own alpha is the strength at the centre: 130 there is 65 halfway out.
    /// </summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, [colour, colour.WithAlpha(0)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Box(this SKCanvas canvas, SKRect box, SKColor colour, float cornerRadius = 0)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(box, cornerRadius, cornerRadius, paint);
    }

    public static void Line(this SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor colour)
    {
        // Round caps reach half the width past both ends, so a short thick line comes out as a
        // rounded blob.
        using var paint = new SKPaint { Color = colour, IsAntialias = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>Fills a polygon with colours that run from its top to its bottom.</summary>
    public static void Polygon(this SKCanvas canvas, SKPoint[] corners, params SKColor[] colours)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        using var path = builder.Detach();
        // The gradient spans the polygon's own bounds and not the canvas. Colours are spread
        // evenly: four of them sit at 0, 1/3, 2/3 and 1 of the height. A flat fill is made by
        // giving the same colour twice.
        using var shader = SKShader.CreateLinearGradient(new(0, path.Bounds.Top), new(0, path.Bounds.Bottom), colours,
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Wash(this SKCanvas canvas, SKRect box, params SKColor[] colours) => canvas.Polygon(
        [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)], colours);

    /// <summary>Stands a motif or a person, drawn 200 units square, on a point.</summary>
    public static void Figure(this SKCanvas canvas, SKPicture figure, float x, float ground, float height) =>
        canvas.DrawPicture(figure, SKMatrix.CreateScaleTranslation(height / 200, height / 200, x - height / 2, ground - height));
}
