/*
 * Shows a picture through one Image component. Hiding disables that component and leaves the
 * object active, unlike the base class. A reset lets go of the picture without disposing it.
 */
using SkiaSharp;
using Stage.Drawing;

namespace Render.ViewObjects;

/// <summary>The view of an image element.</summary>
public class KyImageViewObject : ViewObject
{
    public Image Image { get; } = new();

    public override void ResetView()
    {
        base.ResetView();
        Image.Picture = null;
        Image.Region = null;
        Image.Color = SKColors.White;
    }

    protected override void OnPrepare() => Object.Add(Image);

    protected override void OnSetVisible(bool visible) => Image.Enabled = visible;
}
