/*
 * Shows how much of a scroll view's content is in view and where, and turns drags into changes of
 * the view's offset. It stores no scroll position: OnFrame derives length and place from the
 * view's Offset and Range. Wake activates the bar and restarts its timer, which hovering and
 * dragging hold back, and OnFrame deactivates it once it has faded.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Controls;

/// <summary>The slim bar at a viewport's right edge. It shows while the content moves, can be dragged, and fades away.</summary>
internal sealed class ScrollBar(ScrollView view, Rect viewport) : Graphic, IDragHandler, IHoverHandler, IClickHandler
{
    private const float GripPixels = 14;
    private const float ThicknessPixels = 4;
    private const float ShortestPixels = 32;
    private const float LingerSeconds = 0.9f;
    private const float FadeSeconds = 0.25f;

    private double wokenAt;
    private bool isHovered;
    private DragTracker? drag;

    /// <summary>
    /// Measures one screen pixel in the viewport's units, so that sizes given in pixels keep their
    /// size on screen at any scale.
    /// </summary>
    private float UnitsPerPixel => Vector2.Distance(viewport.ToLocal(Vector2.Zero), viewport.ToLocal(Vector2.UnitX));

    /// <summary>
    /// The distance the bar can travel; zero when it fills the viewport, which OnDrag checks before
    /// dividing.
    /// </summary>
    private float Track => viewport.Height - Rect.Height;

    public static ScrollBar Create(ScrollView view, StageObject viewport)
    {
        var bar = new ScrollBar(view, viewport.Rect);
        viewport.AddChild(new StageObject("ScrollBar").With(bar, new LayoutItem { Ignored = true }));
        return bar;
    }

    public void Wake()
    {
        wokenAt = Clock.Now;
        Object.Active = true;
        // Places the bar at once, or deactivates it again if nothing can scroll.
        OnFrame();
    }

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    // A click on the bar is not meant for whatever holds the list.
    public void OnClick(PointerEvent pointer) => Wake();

    /// <summary>
    /// Tracked in the viewport, because the bar itself moves during the drag.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => drag = new DragTracker(viewport, pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (drag is not null && Track > 0)
        {
            // With a track of 150 and a range of 600, dragging down by 15 gives a Y of -15 and
            // adds 60 to the offset.
            view.Offset -= new Vector2(0, drag.Follow(pointer).Y / Track * view.Range.Y);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => drag = null;

    protected override void OnFrame()
    {
        if (isHovered || drag is not null)
        {
            wokenAt = Clock.Now;
        }

        // Full for 0.9 seconds, then falling: 0.5 after 1.025 seconds and 0 after 1.15.
        var opacity = Math.Min(1, 1 - (float)(Clock.Now - wokenAt - LingerSeconds) / FadeSeconds);
        if (opacity <= 0 || view.Range.Y <= 0)
        {
            Object.Active = false;
            return;
        }

        Color = view.BarColor.WithAlpha((byte)(view.BarColor.Alpha * opacity));
        // A viewport of 200 with a range of 600 shows a quarter, so the bar is 50 long; at offset
        // 300 its top is at 75.
        var shareInView = viewport.Height / (viewport.Height + view.Range.Y);
        var length = Math.Max(viewport.Height * shareInView, ShortestPixels * UnitsPerPixel);
        var top = (viewport.Height - length) * view.Offset.Y / view.Range.Y;
        Rect.Pin(Vector2.One, new Vector2(0, -top), new Vector2(GripPixels * UnitsPerPixel, length));
    }

    protected override SKRect Extent(SKRect bounds) => bounds;

    protected override void Draw(in DrawContext context)
    {
        // The painted thumb is slimmer than the bar's rectangle, which leaves a wider strip to
        // grab.
        var thickness = ThicknessPixels / context.PixelScale;
        var (bounds, margin) = (context.Bounds, thickness / 2);
        var right = bounds.Right - margin;
        var thumb = new SKRect(right - thickness, bounds.Top + margin, right, bounds.Bottom - margin);
        using var paint = new SKPaint { Color = context.Color, IsAntialias = true };
        context.Canvas.DrawRoundRect(thumb, margin, margin, paint);
    }
}
