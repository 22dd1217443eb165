using SkiaSharp;
using Stage.Drawing;
using Storefront.Theme;

namespace Storefront.Widgets;

/// <summary>Draws one of the theme's icons, sharp at any size.</summary>
public sealed class IconGraphic : Graphic
{
    public Icon Icon { get; set => SetLook(ref field, value); }

    protected override SKRect Extent(SKRect bounds) => bounds;

    protected override void Draw(in DrawContext context) => IconArt.Draw(context.Canvas, Icon, context.Bounds, context.Color);
}
