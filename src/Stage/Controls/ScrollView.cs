using System.Numerics;
using SkiaSharp;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Controls;

/// <summary>
/// Moves its content inside the content's parent, the viewport, by wheel and by drag with inertia. A drag or a turn of
/// the wheel that it has no use for goes on to the scroll view around it.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelEasing = 25;
    private const float Friction = 3.5f;
    private const float RestingDistance = 0.5f;

    private DragTracker? drag;
    private ScrollBar? bar;
    private Vector2 announcedOffset;

    // Wheel and inertia are one motion: a distance still to go, of which a share is covered every frame.
    private Vector2 glide;
    private float glideRate;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public StageObject? Content
    {
        get;
        set
        {
            field?.ListsInView = false;
            field = value;
            field?.ListsInView = true;
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The distance of one notch of the wheel; by default a seventh of the viewport's longer side.</summary>
    public float? WheelStep { get; set; }

    /// <summary>The colour of the bar that shows while the content moves up or down; transparent for none.</summary>
    public SKColor BarColor { get; set; } = new(160, 160, 160, 150);

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 Range =>
        Viewport is { } viewport ? Vector2.Max(Content!.Rect.Size - viewport.Size, Vector2.Zero) * Axes : default;

    /// <summary>How far the viewport's top left corner is from the content's, rightwards and downwards.</summary>
    public Vector2 Offset
    {
        get => Viewport is { } viewport
            ? Downwards(TopLeft(viewport) - TopLeft(Content!.Rect) - Content.Rect.LocalPosition) * Axes
            : default;
        set
        {
            glide = Vector2.Zero;
            Layouts.Update();
            MoveTo(value);
        }
    }

    /// <summary>From 0 at the left and the bottom to 1 at the right and the top. Content that fits is at (0, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }

        set
        {
            Layouts.Update();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    private Rect? Viewport => Content is { IsDestroyed: false, Parent: { } parent } ? parent.Rect : null;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Scrolls just far enough for a rectangle inside the content to be in view.</summary>
    public void Reveal(Rect inside)
    {
        Layouts.Update();
        if (Viewport is { } viewport)
        {
            var corner = Downwards(viewport.ToLocal(inside.ToScreen(TopLeft(inside))) - TopLeft(viewport));
            var beyondEnd = Vector2.Max(corner + inside.Size - viewport.Size, Vector2.Zero);
            Offset += Vector2.Min(corner, beyondEnd);
        }
    }

    public bool WantsDrag(PointerEvent pointer) => DragTracker.IsSideways(pointer) ? Range.X > 0 : Range.Y > 0;

    public void OnBeginDrag(PointerEvent pointer)
    {
        glide = Vector2.Zero;
        drag = new DragTracker(Viewport ?? Rect, pointer);
    }

    public void OnDrag(PointerEvent pointer) => MoveTo(Offset - Downwards(drag?.Follow(pointer) ?? default));

    public void OnEndDrag(PointerEvent pointer)
    {
        Glide(-Downwards(drag?.Velocity ?? default) / Friction, Friction);
        drag = null;
    }

    public void OnWheel(PointerEvent pointer)
    {
        var outer = Object.Parent?.GetInParents<ScrollView>() is { Enabled: true } around ? around : null;
        var notches = Downwards(pointer.Wheel);

        // Most mice have one wheel: it moves a strip sideways with Shift held, or when no page around the strip wants it.
        if (!Vertical && notches.X == 0 && (outer is not { Range.Y: > 0 } || Keyboard.Modifiers.HasFlag(KeyModifiers.Shift)))
        {
            notches = new Vector2(notches.Y, 0);
        }

        if (Viewport is not { } viewport || notches * Range == Vector2.Zero)
        {
            outer?.OnWheel(pointer);
            return;
        }

        var distance = notches * (WheelStep ?? Math.Max(viewport.Width, viewport.Height) / 7);
        var underWay = glideRate == WheelEasing ? glide : Vector2.Zero;
        Glide(Vector2.Clamp(underWay + distance, -Offset, Range - Offset), WheelEasing);
    }

    protected override void OnFrame()
    {
        if (Viewport is null)
        {
            return;
        }

        if (Pointer.WasPressed && glideRate == Friction)
        {
            glide = Vector2.Zero;
        }

        // Content that was refilled in this frame is measured first, or the position would be held to its old size.
        Layouts.Update();
        var step = glide.Length() < RestingDistance ? glide : glide * (1 - MathF.Exp(-glideRate * Clock.Delta));
        glide -= step;
        MoveTo(Offset + step);
        AnnounceMovement();
    }

    protected override void OnHide()
    {
        glide = Vector2.Zero;
        drag = null;
        if (bar is { Object.IsDestroyed: false })
        {
            bar.Object.Destroy();
        }

        bar = null;
    }

    private static Vector2 Downwards(Vector2 upwards) => upwards with { Y = -upwards.Y };

    private static Vector2 TopLeft(Rect rect) => (Vector2.UnitY - rect.Pivot) * rect.Size;

    private void Glide(Vector2 distance, float rate) => (glide, glideRate) = (distance * Axes, rate);

    private void MoveTo(Vector2 offset)
    {
        var change = Vector2.Clamp(offset, Vector2.Zero, Range) - Offset;
        if (change.Length() > 0.01f)
        {
            Content!.Rect.Position -= Downwards(change);
        }
    }

    private void AnnounceMovement()
    {
        if (Vector2.Distance(Offset, announcedOffset) < 0.01f)
        {
            return;
        }

        announcedOffset = Offset;
        if (Range.Y > 0 && BarColor.Alpha > 0)
        {
            (bar ??= ScrollBar.Create(this, Content!.Parent!)).Wake();
        }

        Scrolled?.Invoke(NormalizedPosition);
    }
}
