using System.Numerics;
using PuppeteerSharp.Input;
using Stage.Input;
using Stage.Objects;

namespace Stage.Web;

/// <summary>
/// Passes the pointer and the wheel on to the page that its object shows. One canvas unit is one CSS pixel. A press that the
/// page does not take is held back whole, its release too.
/// </summary>
internal sealed class PagePointer(Func<BrowserPage?> page, Func<BrowserPage?> pageTakingPresses)
    : Component, IPressHandler, IPointerMoveHandler, IWheelHandler
{
    private const float PixelsPerNotch = 100;

    private Vector2? unsentMove;
    private BrowserPage? pressedOn;

    public void OnPointerMove(PointerEvent pointer) => unsentMove = pointer.Position;

    public void OnPointerDown(PointerEvent pointer)
    {
        MoveTo(pointer.Position);
        pressedOn = pageTakingPresses();
        pressedOn?.Do(page => page.Mouse.DownAsync(new ClickOptions { Count = Math.Max(pointer.Clicks, 1) }));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        MoveTo(pointer.Position);
        var released = pressedOn == page() ? pressedOn : null;
        pressedOn = null;
        released?.Do(page => page.Mouse.UpAsync(new ClickOptions { Count = Math.Max(pointer.Clicks, 1) }));
    }

    public void OnWheel(PointerEvent pointer)
    {
        var distance = pointer.Wheel * PixelsPerNotch;
        MoveTo(pointer.Position);
        page()?.Do(page => page.Mouse.WheelAsync((decimal)distance.X, (decimal)-distance.Y));
    }

    // A mouse reports faster than a browser answers, so only the latest position is sent, when the browser is free.
    protected override void OnFrame()
    {
        if (unsentMove is { } position && page() is { IsBusy: false })
        {
            MoveTo(position);
        }
    }

    private void MoveTo(Vector2 screenPoint)
    {
        unsentMove = null;
        var fromBottomLeft = Rect.ToLocal(screenPoint) + (Rect.Size * Rect.Pivot);
        var (x, y) = (fromBottomLeft.X, Rect.Height - fromBottomLeft.Y);
        page()?.Do(page => page.Mouse.MoveAsync((decimal)x, (decimal)y));
    }
}
