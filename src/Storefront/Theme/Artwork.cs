using SkiaSharp;
using Stage.Drawing;

namespace Storefront.Theme;

/// <summary>The pictures that stand in until, or unless, a real one arrives. They are shared: never dispose them.</summary>
public static class Artwork
{
    public static Picture DefaultAvatar { get; } = IconOnGround(Icon.User, 256, 256, iconSide: 150, Palette.TextSecondary);

    public static Picture Placeholder { get; } = IconOnGround(Icon.Picture, 640, 360, iconSide: 84, Palette.TextMuted);

    /// <summary>A picture of what <paramref name="draw"/> puts on a clear canvas with the given bounds.</summary>
    public static Picture Paint(int width, int height, Action<SKCanvas, SKRect> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        draw(surface.Canvas, SKRect.Create(width, height));
        return new Picture(surface.Snapshot());
    }

    private static Picture IconOnGround(Icon icon, int width, int height, float iconSide, SKColor ink) =>
        Paint(width, height, (canvas, bounds) =>
        {
            canvas.Clear(Palette.Raised);
            IconArt.Draw(canvas, icon, SKRect.Create(0, bounds.MidY - iconSide / 2, width, iconSide), ink);
        });
}
