using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Input;

/// <summary>The mouse or finger as it is in this frame, whatever it is over.</summary>
public static class Pointer
{
    /// <summary>Screen pixels from the bottom left corner.</summary>
    public static Vector2 Position { get; internal set; }

    public static bool IsHeld { get; internal set; }

    public static bool WasPressed { get; internal set; }

    public static bool WasReleased { get; internal set; }

    /// <summary>The notches that the wheel turned in this frame.</summary>
    public static Vector2 Wheel { get; internal set; }

    /// <summary>The topmost object that takes hits at a screen point.</summary>
    public static StageObject? HitTest(Vector2 screenPoint)
    {
        var pixel = new SKPoint(screenPoint.X, Screen.Height - screenPoint.Y);
        var isOnScreen = SKRect.Create(Screen.Width, Screen.Height).Contains(pixel);
        return isOnScreen ? DisplayList.Items.FindLast(item => item.IsHit(pixel)).Graphic?.Object : null;
    }

    internal static void BeginFrame()
    {
        WasPressed = WasReleased = false;
        Wheel = Vector2.Zero;
    }

    internal static void Reset()
    {
        BeginFrame();
        IsHeld = false;
        Position = Vector2.Zero;
    }
}
