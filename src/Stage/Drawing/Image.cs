using SkiaSharp;

namespace Stage.Drawing;

/// <summary>Draws a picture, tinted by its colour, or just the colour when it has no picture.</summary>
public class Image : Graphic
{
    private const int NewPictureDraws = 2;
    private const int ResizedDraws = 6;

    private SKSizeI? lastPixelSize;
    private int drawsAtSize;
    private int drawsWanted;

    public Picture? Picture
    {
        get;
        set
        {
            lastPixelSize = field == value ? lastPixelSize : null;
            SetLook(ref field, value);
        }
    }

    /// <summary>The part of the picture to draw, in pixels from its top left corner; null for all of it.</summary>
    public SKRectI? Region { get; set => SetLook(ref field, value); }

    public ImageFit Fit { get; set => SetLook(ref field, value); }

    public float CornerRadius { get; set => SetLook(ref field, value); }

    public FillKind FillKind { get; set => SetLook(ref field, value); }

    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override bool IsOpaque =>
        Color.Alpha == byte.MaxValue && CornerRadius == 0 && FillKind == FillKind.None
        && (Picture is null || (Picture.IsOpaque && Region is null && Fit != ImageFit.Contain));

    protected override SKRect Extent(SKRect bounds) => bounds.Standardized;

    protected override void Draw(in DrawContext context)
    {
        using var restore = new SKAutoCanvasRestore(context.Canvas);
        ClipToFill(context.Canvas, context.Bounds);
        if (Picture is null)
        {
            using var paint = new SKPaint { Color = context.Color };
            paint.IsAntialias = CornerRadius > 0 || context.Canvas.TotalMatrix.SkewX != 0;
            context.Canvas.DrawRoundRect(context.Bounds, CornerRadius, CornerRadius, paint);
        }
        else if (!Picture.IsDisposed)
        {
            DrawPicture(Picture, context);
        }
    }

    private static SKPaint Tint(SKColor color)
    {
        var paint = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
        if (color.WithAlpha(byte.MaxValue) != SKColors.White)
        {
            using var filter = SKColorFilter.CreateBlendMode(color.WithAlpha(byte.MaxValue), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
        }

        return paint;
    }

    private static SKRect FittedInto(SKRect box, SKSize shape)
    {
        var scale = Math.Min(box.Width / shape.Width, box.Height / shape.Height);
        var (width, height) = (shape.Width * scale, shape.Height * scale);
        return SKRect.Create(box.MidX - (width / 2), box.MidY - (height / 2), width, height);
    }

    private void DrawPicture(Picture picture, in DrawContext context)
    {
        var canvas = context.Canvas;
        SKRect source = Region ?? new SKRectI(0, 0, picture.Width, picture.Height);
        var target = Fit == ImageFit.Contain ? FittedInto(context.Bounds, source.Size) : context.Bounds;
        source = Fit == ImageFit.Cover ? SKRectI.Round(FittedInto(source, target.Size)) : source;
        if (CornerRadius > 0)
        {
            using var corners = new SKRoundRect(target, CornerRadius);
            canvas.ClipRoundRect(corners, antialias: true);
        }

        using var paint = Tint(context.Color);
        var toPixels = canvas.TotalMatrix;
        var pixels = toPixels.MapRect(target);
        var isUpright = toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (!isUpright)
        {
            paint.IsAntialias = true;
            canvas.DrawImage(picture.Pixels, source, target, Picture.SamplingFor(pixels.Width / source.Width), paint);
            return;
        }

        // Upright, the picture covers whole pixels, so that it looks the same whether or not a copy at its size is made yet.
        var size = new SKSizeI((int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        var (left, top) = (MathF.Round(pixels.Left), MathF.Round(pixels.Top));
        canvas.ResetMatrix();
        if (KeepsItsSize(size) && ScaledPictures.Get(picture, source, size) is { } copy)
        {
            canvas.DrawImage(copy, left, top, SKSamplingOptions.Default, paint);
        }
        else
        {
            var sampling = Picture.SamplingFor(size.Width / source.Width);
            canvas.DrawImage(picture.Pixels, source, SKRect.Create(left, top, size.Width, size.Height), sampling, paint);
        }
    }

    // A copy at the drawn size pays only for a picture that is drawn again and again at one size. A new clip frame is drawn once,
    // so a new picture waits for a few drawings. A slow zoom keeps its size in whole pixels for a frame or two at a time, so one
    // whose size has changed waits for more: a copy made in between would be thrown away at once.
    private bool KeepsItsSize(SKSizeI size)
    {
        if (lastPixelSize != size)
        {
            (drawsAtSize, drawsWanted) = (0, lastPixelSize is null ? NewPictureDraws : ResizedDraws);
        }

        lastPixelSize = size;
        return ++drawsAtSize > drawsWanted;
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillKind == FillKind.Horizontal)
        {
            canvas.ClipRect(bounds with { Right = bounds.Left + (bounds.Width * FillAmount) });
        }
        else if (FillKind == FillKind.Radial && FillAmount < 1)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(bounds.MidX, bounds.MidY);
            wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
    }
}
