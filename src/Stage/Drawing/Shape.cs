/*
 * Fills the rectangle, with a gradient once BottomColor is set, and then strokes the border over
 * the fill. The border stays within the bounds, so Extent adds no room for it.
 */
using SkiaSharp;

namespace Stage.Drawing;

/// <summary>A rounded rectangle, plain or shaded from top to bottom, with a border inside its edge.</summary>
public class Shape : Graphic
{
    public float CornerRadius { get; set => SetLook(ref field, value); }

    public SKColor BorderColor { get; set => SetLook(ref field, value); }

    public float BorderWidth { get; set => SetLook(ref field, value); }

    /// <summary>The colour that the shape's own shades into at the bottom.</summary>
    public SKColor? BottomColor { get; set => SetLook(ref field, value); }

    /// <summary>
    /// The border lies over the fill and does not count; a BottomColor does, even an opaque one.
    /// </summary>
    internal override bool IsOpaque => Color.Alpha == byte.MaxValue && CornerRadius == 0 && BottomColor is null;

    protected override SKRect Extent(SKRect bounds) => bounds.Standardized;

    protected override void Draw(in DrawContext context)
    {
        var bounds = context.Bounds;
        // At 100 by 40, a CornerRadius of 30 is cut to 20.
        var radius = Math.Min(CornerRadius, Math.Min(bounds.Width, bounds.Height) / 2);
        using var fill = new SKPaint { Color = context.Color, IsAntialias = radius > 0 };
        using var shading = BottomColor is { } bottom ? Shading(bounds, context.Color, Faded(bottom, context.Alpha)) : null;
        if (shading is not null)
        {
            // The gradient carries its own alpha, which the paint's would multiply again unless it
            // is full.
            fill.Color = SKColors.White;
            fill.Shader = shading;
        }

        context.Canvas.DrawRoundRect(bounds, radius, radius, fill);
        if (BorderWidth > 0)
        {
            // A stroke is centred on its path: at a width of 4, a path 2 inside covers 0 to 4 from
            // the edge.
            var inset = BorderWidth / 2;
            using var border = new SKPaint { Color = Faded(BorderColor, context.Alpha), IsAntialias = true, IsStroke = true };
            border.StrokeWidth = BorderWidth;
            context.Canvas.DrawRoundRect(SKRect.Inflate(bounds, -inset, -inset), radius - inset, radius - inset, border);
        }
    }

    private static SKShader Shading(SKRect bounds, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
}
