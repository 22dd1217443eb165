using System.Numerics;
using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>One picture on an atlas page. It may have lost its transparent margin, and may lie on its side.</summary>
/// <param name="Page">The page's picture.</param>
/// <param name="PageScale">The picture's pixels to one of the atlas text's, which differ when a page was resized.</param>
/// <param name="Corner">The top left corner of what it takes up on the page.</param>
/// <param name="Kept">The part of the original picture that is on the page, from the original's top left corner.</param>
/// <param name="Original">The size before trimming.</param>
/// <param name="Degrees">How far it was turned anticlockwise.</param>
internal sealed record AtlasRegion(Picture Page, Vector2 PageScale, Vector2 Corner, SKRect Kept, Vector2 Original, int Degrees)
{
    /// <summary>The corners of the kept part, as shares of the original's size.</summary>
    public Vector2[] KeptCorners =>
    [
        new Vector2(Kept.Left, Kept.Top) / Original, new Vector2(Kept.Right, Kept.Top) / Original,
        new Vector2(Kept.Right, Kept.Bottom) / Original, new Vector2(Kept.Left, Kept.Bottom) / Original,
    ];

    /// <summary>Where a point of the original, given as shares of its size, lies on the page.</summary>
    public SKPoint OnPage(Vector2 share)
    {
        var (x, y) = (share.X * Original.X - Kept.Left, share.Y * Original.Y - Kept.Top);
        Vector2 turned = Degrees switch
        {
            90 => new(y, Kept.Width - x),
            180 => new(Kept.Width - x, Kept.Height - y),
            270 => new(Kept.Height - y, x),
            _ => new(x, y),
        };
        var point = (Corner + turned) * PageScale;
        return new SKPoint(point.X, point.Y);
    }
}
