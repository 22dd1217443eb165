using SkiaSharp;
using Stage.Drawing;

namespace Render;

/// <summary>A picture or a part of one. Pictures are shared between sprites, so their users never dispose them.</summary>
public sealed record Sprite(Picture Picture, SKRectI? Region = null)
{
    public int Width => Region?.Width ?? Picture.Width;

    public int Height => Region?.Height ?? Picture.Height;
}
