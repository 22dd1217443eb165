using SkiaSharp;
using Svg.Skia;

namespace Packer;

/// <summary>Makes picture files from drawing code and from vector art.</summary>
internal static class Pictures
{
    private const int Quality = 88;

    public static byte[] Paint(int width, int height, SKEncodedImageFormat format, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var encoded = image.Encode(format, Quality);
        return encoded.ToArray();
    }

    /// <summary>Renders an SVG document at the size that it states.</summary>
    public static byte[] FromSvg(string markup, SKEncodedImageFormat format)
    {
        using var svg = SKSvg.CreateFromSvg(markup);
        var picture = svg.Picture!;
        return Paint((int)picture.CullRect.Width, (int)picture.CullRect.Height, format, canvas => canvas.DrawPicture(picture));
    }
}
