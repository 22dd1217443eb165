using System.Numerics;
using Stage.Input;
using Stage.Objects;

namespace Stage.Controls;

/// <summary>
/// Shows the active children of its content one at a time, each as large as the content's parent. A swipe or a sideways
/// turn of the wheel changes the page, and the content always comes to rest on one.
/// </summary>
public class Pager : Component, IDragHandler, IWheelHandler
{
    private const float Easing = 14;
    private const float FlickPagesPerSecond = 0.6f;
    private const float OverscrollResistance = 0.3f;
    private const float RestingDistance = 0.0005f;

    private DragTracker? drag;
    private float dragStart;

    // The place that is shown, in pages.
    private float position;

    public event Action<int>? PageChanged;

    public StageObject? Content { get; set; }

    public int Page { get; private set; }

    public int PageCount => Content?.Children.Count(child => child.Active) ?? 0;

    private int LastPage => Math.Max(0, PageCount - 1);

    private float PageWidth => Math.Max(1, Content?.Rect.Width ?? 1);

    public void GoTo(int page, bool animate = true)
    {
        var previous = Page;
        Page = Math.Clamp(page, 0, LastPage);
        if (!animate)
        {
            position = Page;
        }

        Arrange();
        if (Page != previous)
        {
            PageChanged?.Invoke(Page);
        }
    }

    public bool WantsDrag(PointerEvent pointer) => DragTracker.IsSideways(pointer);

    public void OnBeginDrag(PointerEvent pointer) => (drag, dragStart) = (new DragTracker(Rect, pointer), position);

    public void OnDrag(PointerEvent pointer)
    {
        if (drag is not null)
        {
            drag.Follow(pointer);
            var wanted = dragStart - drag.Travel.X / PageWidth;
            var allowed = Math.Clamp(wanted, 0, LastPage);
            position = allowed + (wanted - allowed) * OverscrollResistance;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var speed = -(drag?.Velocity.X ?? 0) / PageWidth;
        drag = null;
        GoTo((int)(speed switch
        {
            > FlickPagesPerSecond => MathF.Ceiling(position),
            < -FlickPagesPerSecond => MathF.Floor(position),
            _ => MathF.Round(position),
        }));
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (Math.Abs(pointer.Wheel.X) <= Math.Abs(pointer.Wheel.Y))
        {
            Object.Parent?.GetInParents<ScrollView>()?.OnWheel(pointer);
        }
        else if (Math.Abs(position - Page) < 0.02f)
        {
            // A touch pad sends a stream of small turns for one swipe, so turns are ignored while a page slides.
            GoTo(Page + Math.Sign(pointer.Wheel.X));
        }
    }

    protected override void OnShow() => Arrange();

    protected override void OnHide() => (drag, position) = (null, Page);

    protected override void OnFrame()
    {
        if (drag is null)
        {
            var remaining = (position - Page) * MathF.Exp(-Easing * Clock.Delta);
            position = Page + (Math.Abs(remaining) < RestingDistance ? 0 : remaining);
        }

        // Pages come and go without notice; this lays out new ones and steps back from a last page that is gone.
        GoTo(Page);
    }

    private void Arrange()
    {
        if (Content is not { IsDestroyed: false })
        {
            return;
        }

        Fill(Content, column: 0, shift: 0);
        foreach (var (index, page) in Content.Children.Where(child => child.Active).Index())
        {
            Fill(page, index, -position * PageWidth);
        }
    }

    private static void Fill(StageObject item, int column, float shift)
    {
        item.Rect.AnchorMin = new Vector2(column, 0);
        item.Rect.AnchorMax = new Vector2(column + 1, 1);
        item.Rect.ExtraSize = Vector2.Zero;
        item.Rect.Position = new Vector2(shift, 0);
    }
}
