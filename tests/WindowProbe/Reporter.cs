using System.Numerics;
using Stage;
using Stage.Input;
using Stage.Objects;

namespace WindowProbe;

/// <summary>
/// Prints each click, turn of the wheel, typed text and change of the screen's size. The Enter key turns the window
/// upright, F5 does so and then keeps the stage busy for a while, and F11 goes to the full screen and back.
/// </summary>
internal sealed class Reporter : Component, IClickHandler, IWheelHandler, IFocusable
{
    private Vector2 size;

    public bool WantsText => true;

    public void OnClick(PointerEvent pointer) => Console.WriteLine($"click {pointer.Position.X:0} {pointer.Position.Y:0}");

    public void OnWheel(PointerEvent pointer) => Console.WriteLine($"wheel {pointer.Wheel.X:0} {pointer.Wheel.Y:0}");

    public void OnText(string text) => Console.WriteLine($"text {text}");

    public void OnFocus()
    {
    }

    public void OnBlur()
    {
    }

    public bool OnKey(KeyEvent key)
    {
        if (key.Key == Key.Enter)
        {
            Screen.Orientation = Orientation.Portrait;
        }
        else if (key.Key == Key.F5)
        {
            // As a storefront does when it starts a game: it turns the window and then loads for a while.
            Screen.Orientation = Orientation.Portrait;
            Console.WriteLine("turned");
            Thread.Sleep(1500);
        }
        else if (key.Key == Key.F11)
        {
            Screen.FullScreen = !Screen.FullScreen;
        }

        return true;
    }

    protected override void OnFrame()
    {
        if (size != Screen.Size)
        {
            size = Screen.Size;
            Console.WriteLine($"screen {Screen.Width} {Screen.Height}");
        }
    }
}
