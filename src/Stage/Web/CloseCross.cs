using SkiaSharp;
using Stage.Drawing;
using Stage.Input;

namespace Stage.Web;

/// <summary>The web view's close button. It never takes the keyboard from the page, where Escape does the same.</summary>
internal sealed class CloseCross : Graphic, IHoverHandler, IClickHandler
{
    private const byte HoverAlpha = 45;

    public event Action? Clicked;

    private bool IsHovered { get; set => SetLook(ref field, value); }

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke();

    protected override void OnHide() => IsHovered = false;

    protected override SKRect Extent(SKRect bounds) => bounds;

    protected override void Draw(in DrawContext context)
    {
        var size = context.Bounds.Width;
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = size / 18, StrokeCap = SKStrokeCap.Round };
        if (IsHovered)
        {
            paint.Color = context.Color.WithAlpha(HoverAlpha);
            context.Canvas.DrawOval(context.Bounds, paint);
        }

        var cross = SKRect.Inflate(context.Bounds, -size / 3, -size / 3);
        paint.Color = context.Color;
        context.Canvas.DrawLine(cross.Left, cross.Top, cross.Right, cross.Bottom, paint);
        context.Canvas.DrawLine(cross.Left, cross.Bottom, cross.Right, cross.Top, paint);
    }
}
