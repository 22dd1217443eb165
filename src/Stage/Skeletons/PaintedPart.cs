using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>
/// A cut around the part of a rectangle of a picture whose pixels are not all clear, as a stack of bands. A turned picture
/// costs the same for every pixel that it covers, clear or not, and pictures of figures are often clear around them. Where
/// the painted part reaches the rectangle's edge, the cut goes a pixel beyond it, so that the rectangle's own edge holds.
/// </summary>
internal static class PaintedPart
{
    private const int BandHeight = 8;

    // Filtering reaches one pixel beyond the painted ones, so the bands take a pixel more on every side.
    private const int Reach = 1;

    /// <returns>All of the rectangle and more when the picture's pixels cannot be read.</returns>
    public static SKPath Of(Picture picture, SKRect box)
    {
        var whole = SKRectI.Intersect(SKRectI.Ceiling(box, outwards: true), SKRectI.Create(picture.Width, picture.Height));
        using var builder = new SKPathBuilder();
        using var pixels = picture.Pixels.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 || whole.IsEmpty)
        {
            builder.AddRect(SKRect.Inflate(box, Reach, Reach));
            return builder.Detach();
        }

        var bytes = pixels.GetPixelSpan();
        for (var top = whole.Top; top < whole.Bottom; top += BandHeight)
        {
            var (left, right) = (int.MaxValue, int.MinValue);
            // A band overlaps the next by a pixel, so that no seam between them can open under a turn.
            var bottom = Math.Min(top + BandHeight + Reach, whole.Bottom);
            for (var row = Math.Max(top - Reach, whole.Top); row < Math.Min(bottom + Reach, whole.Bottom); row++)
            {
                var line = bytes.Slice(row * pixels.RowBytes, pixels.RowBytes);
                for (var column = whole.Left; column < whole.Right; column++)
                {
                    if (line[(column * 4) + 3] != 0)
                    {
                        (left, right) = (Math.Min(left, column), Math.Max(right, column + 1));
                    }
                }
            }

            if (left < right)
            {
                builder.AddRect(new SKRect(
                    Beyond(left - Reach, whole.Left, -Reach), Beyond(top, whole.Top, -Reach),
                    Beyond(right + Reach, whole.Right, Reach), Beyond(bottom, whole.Bottom, Reach)));
            }
        }

        return builder.Detach();
    }

    private static int Beyond(int side, int edge, int outwards) =>
        outwards < 0 ? (side <= edge ? edge + outwards : side) : (side >= edge ? edge + outwards : side);
}
