using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Input;

/// <summary>
/// Turns the pointer's moves and presses into hovering, clicks and drags, and finds who hears each. The quick second press of
/// a double press is dropped when the control under it is not the one that lay there at the last press that counted: one
/// appeared, moved there or was replaced, or a panel opened over it, so the person never saw what the press would reach. A
/// press on controls that stood still counts, wherever it lands.
/// </summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 8;

    private List<StageObject> hovered = [];
    private long hoveredVersion;
    private bool isInWindow;
    private PointerEvent press = new();
    private StageObject? pressed;
    private StageObject? clicked;
    private StageObject? dragged;
    private bool mayDrag;
    private (DisplayItem Item, StageObject? Control)[] seenAtLastPress = [];
    private bool wasLastPressDragged;

    public void Move(Vector2 position)
    {
        var delta = position - Pointer.Position;
        Pointer.Position = position;
        isInWindow = true;
        var pointer = Now() with { Delta = delta };
        Hover(pointer);
        Send<IPointerMoveHandler>(Nearest<IPointerMoveHandler>(pointer.Hit), handler => handler.OnPointerMove(pointer));
        if (mayDrag && Vector2.Distance(position, press.Position) >= DragThreshold)
        {
            BeginDrag(pointer);
        }

        Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
    }

    /// <param name="clicks">As the host counts them: more than 1 for a press that came soon after the last and near it.</param>
    public void Press(int clicks)
    {
        Cancel();
        // A drag aims at no control: a second quick flick of a list that has moved under the pointer still scrolls it.
        if (clicks > 1 && !wasLastPressDragged && HasChangedUnderPointer())
        {
            return;
        }

        (seenAtLastPress, wasLastPressDragged) = (isInWindow ? Controls(DisplayList.Items) : [], false);
        Pointer.IsHeld = Pointer.WasPressed = true;
        press = Now() with { PressPosition = Pointer.Position, Clicks = clicks };
        pressed = Nearest<IPressHandler>(press.Hit);
        clicked = Nearest<IClickHandler>(press.Hit);
        mayDrag = true;
        Hover(press);
        Guarded.Run(Focus.Set, Nearest<IFocusable>(press.Hit, each => each.CanFocus)?.GetEnabled<IFocusable>(), "Focusing");
        Send<IPressHandler>(pressed, handler => handler.OnPointerDown(press));
    }

    public void Release()
    {
        var pointer = Now();
        var click = clicked == Nearest<IClickHandler>(pointer.Hit) ? clicked : null;
        if (dragged is not null)
        {
            Send<IDropHandler>(Nearest<IDropHandler>(pointer.Hit), handler => handler.OnDrop(pointer));
        }

        Cancel();
        Send<IClickHandler>(click, handler => handler.OnClick(pointer));
    }

    /// <summary>Ends the press and any drag without a click.</summary>
    public void Cancel()
    {
        if (!Pointer.IsHeld)
        {
            return;
        }

        (Pointer.IsHeld, Pointer.WasReleased) = (false, true);
        var pointer = Now();
        EndPress(pointer);
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
        (dragged, clicked, mayDrag) = (null, null, false);
    }

    public void TurnWheel(Vector2 notches)
    {
        Pointer.Wheel += notches;
        var pointer = Now() with { Wheel = notches };
        Send<IWheelHandler>(Nearest<IWheelHandler>(pointer.Hit), handler => handler.OnWheel(pointer));
    }

    public void Leave()
    {
        isInWindow = false;
        Hover(Now());
    }

    /// <summary>Things come and go under a pointer that stands still.</summary>
    public void FollowStage()
    {
        if (isInWindow && hoveredVersion != DisplayList.Version)
        {
            Hover(Now());
        }
    }

    private static StageObject? Nearest<T>(StageObject? start, Func<T, bool>? accepts = null)
        where T : class
    {
        while (start is not null && !(start.GetEnabled<T>() is { } handler && (accepts?.Invoke(handler) ?? true)))
        {
            start = start.Parent;
        }

        return start;
    }

    // What a press reaches: the nearest object that does something with it.
    private static StageObject? Reached(StageObject? hit)
    {
        while (hit is not null && hit.GetEnabled<IPressHandler>() is null && hit.GetEnabled<IClickHandler>() is null
            && hit.GetEnabled<IDragHandler>() is null)
        {
            hit = hit.Parent;
        }

        return hit;
    }

    // What each hit would have reached, taken while the objects are whole: a control that is gone by the next press no
    // longer tells what it was.
    private static (DisplayItem, StageObject?)[] Controls(List<DisplayItem> items) =>
        [.. items.Where(static item => item.TakesHits).Select(static item => (item, Reached(item.Graphic.Object)))];

    private static StageObject? ControlSeenAt((DisplayItem Item, StageObject? Control)[] seen, SKPoint pixel)
    {
        for (var index = seen.Length - 1; index >= 0; index--)
        {
            if (seen[index].Item.IsHit(pixel))
            {
                return seen[index].Control;
            }
        }

        return null;
    }

    // The screens of a story follow one another under a still pointer, each with a ground of its own: a double click on the
    // story still goes on twice.
    private static bool IsSameControl(StageObject? one, StageObject? other) =>
        one == other || (one?.Get<IScreenGround>() is not null && other?.Get<IScreenGround>() is not null);

    private bool HasChangedUnderPointer()
    {
        var pixel = new SKPoint(Pointer.Position.X, Screen.Height - Pointer.Position.Y);
        var now = isInWindow ? Pointer.HitTest(Pointer.Position) : null;
        return !IsSameControl(ControlSeenAt(seenAtLastPress, pixel), Reached(now));
    }

    private static void Send<T>(StageObject? target, Action<T> deliver)
        where T : class
    {
        foreach (var handler in target?.GetAll<T>() ?? [])
        {
            if (handler is Component { IsShown: true })
            {
                Guarded.Run(deliver, handler, $"A pointer event on {target}");
            }
        }
    }

    private PointerEvent Now() => new()
    {
        Position = Pointer.Position,
        PressPosition = press.PressPosition,
        Clicks = press.Clicks,
        Hit = isInWindow ? Pointer.HitTest(Pointer.Position) : null,
    };

    private void Hover(PointerEvent pointer)
    {
        var before = hovered;
        hovered = [];
        hoveredVersion = DisplayList.Version;
        for (var each = pointer.Hit; each is not null; each = each.Parent)
        {
            hovered.Add(each);
        }

        foreach (var left in before.Except(hovered))
        {
            Send<IHoverHandler>(left, handler => handler.OnPointerExit(pointer));
        }

        foreach (var entered in hovered.Except(before))
        {
            Send<IHoverHandler>(entered, handler => handler.OnPointerEnter(pointer));
        }
    }

    private void BeginDrag(PointerEvent pointer)
    {
        mayDrag = false;
        dragged = Nearest<IDragHandler>(press.Hit, handler => handler.WantsDrag(pointer));
        wasLastPressDragged = dragged is not null;
        if (dragged is not null && dragged != pressed)
        {
            EndPress(pointer);
        }

        clicked = dragged is null || dragged == clicked ? clicked : null;
        Send<IDragHandler>(dragged, handler => handler.OnBeginDrag(pointer));
    }

    private void EndPress(PointerEvent pointer)
    {
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        pressed = null;
    }
}
