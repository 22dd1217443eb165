using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Input;

/// <summary>The component that keys and typed text go to. A press gives it to the nearest that can have it; Tab moves on.</summary>
public static class Focus
{
    private static IFocusable? current;

    public static IFocusable? Current => current is Component { IsDestroyed: true } ? null : current;

    public static void Set(IFocusable? next)
    {
        if (current == next)
        {
            return;
        }

        var previous = current;
        current = next;
        previous?.OnBlur();

        // What heard of the blur may have given the focus to another.
        if (current == next)
        {
            StageLoop.Host.AcceptText(next is Component owner && next.WantsText ? PixelsOf(owner.Rect) : null);
            next?.OnFocus();
        }
    }

    /// <summary>Moves on in the tree's order, past controls that something covers, and wraps around at the end.</summary>
    public static void Next(bool backwards = false)
    {
        var all = Scenes.FindAllByType<IFocusable>().ToList();
        if (backwards)
        {
            all.Reverse();
        }

        var start = Current is null ? 0 : all.IndexOf(Current) + 1;
        var next = all.Skip(start).Concat(all.Take(start))
            .FirstOrDefault(each => each.CanFocus && each is Component { IsShown: true } owner && IsReachable(owner.Object));
        Set(next ?? Current);
    }

    /// <summary>Puts the input method's window beside a rectangle, such as the caret's.</summary>
    public static void PlaceComposition(Rect beside)
    {
        if (Current is { WantsText: true })
        {
            StageLoop.Host.AcceptText(PixelsOf(beside));
        }
    }

    internal static bool Takes(KeyEvent key)
    {
        var focused = Current;
        if (focused?.OnKey(key) == true)
        {
            return true;
        }

        if (key.Key == Key.Tab && (key.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.None)
        {
            Next(backwards: key.Modifiers == KeyModifiers.Shift);
        }

        return focused is { WantsText: true } && key.Key != Key.Escape;
    }

    internal static void Reset() => current = null;

    private static SKRectI PixelsOf(Rect rect) => SKRectI.Round(rect.PixelBounds);

    // A control that is only scrolled out of sight can be reached if the view that it scrolls in can.
    private static bool IsReachable(StageObject target)
    {
        var box = target.Rect.PixelBounds;
        var centre = new Vector2(box.MidX, Screen.Height - box.MidY);
        for (var around = target.Parent; around is not null; around = around.Parent)
        {
            if (around.GetEnabled<Mask>() is not null && !around.Rect.Contains(centre))
            {
                return IsReachable(around.Parent ?? around);
            }
        }

        return Pointer.HitTest(centre)?.IsWithin(target) ?? false;
    }
}
