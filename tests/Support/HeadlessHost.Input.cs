/*
 * Turns a person's gestures into entries on the stage loop's input queue, with frames run between
 * them. Most gestures go through Do, which queues one entry and steps one frame; clicks and drags
 * are built from these smaller moves. Overloads that take a name look the object up first and fail
 * if it isn't shown.
 */
using System.Numerics;
using Stage;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;

namespace Tests.Support;

public sealed partial class HeadlessHost
{
    private const int DragSteps = 10;

    public static Vector2 CentreOf(StageObject target)
    {
        // Brings the layout up to date first, so that changes made since the last frame count.
        Layouts.Update();
        var box = target.Rect.PixelBounds;
        // Pixel bounds run down from the top but pointer positions run up from the bottom: on a
        // 1080 high screen, a middle at 100 becomes 980.
        return new Vector2(box.MidX, Screen.Height - box.MidY);
    }

    public static StageObject Shown(string nameOrPath) =>
        Scenes.Find(nameOrPath) ?? throw new InvalidOperationException($"Nothing called \"{nameOrPath}\" is shown.");

    public void Click(string nameOrPath) => Click(Shown(nameOrPath));

    /// <summary>Clicks in the middle of an object, and fails if a person's click there would not reach it.</summary>
    public void Click(StageObject target)
    {
        var centre = CentreOf(target);
        var hit = Pointer.HitTest(centre);
        // A hit inside the target counts. A hit on something that encloses it counts only if the
        // target handles no clicks itself, as with a caption on a button.
        var reaches = hit is not null && (hit.IsWithin(target) || (target.IsWithin(hit) && target.Get<IClickHandler>() is null));
        if (!target.IsShown || !reaches)
        {
            throw new InvalidOperationException($"A click on {target.Path} at {centre} hits {hit?.Path ?? "nothing"}.");
        }

        Click(centre);
    }

    public void Click(Vector2 point, int clicks = 1)
    {
        // Queued without a frame of its own, so the move and the press fall in the same frame; the
        // whole click takes two.
        Loop.Input.MovePointer(point);
        Press(clicks);
        Release();
    }

    public void MoveTo(string nameOrPath) => MoveTo(Shown(nameOrPath));

    public void MoveTo(StageObject target) => MoveTo(CentreOf(target));

    public void MoveTo(Vector2 point) => Do(input => input.MovePointer(point));

    public void Press(int clicks = 1) => Do(input => input.PressPointer(clicks));

    public void Press(Vector2 point)
    {
        Loop.Input.MovePointer(point);
        Press();
    }

    public void Release() => Do(input => input.ReleasePointer());

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var step = 1; step <= DragSteps; step++)
        {
            // From x 0 to 100 this moves by 10 a frame and ends exactly on the goal before the
            // release. The cast keeps the division from being a whole-number one, which would give
            // 0 until the last step.
            MoveTo(Vector2.Lerp(from, to, step / (float)DragSteps));
        }

        Release();
    }

    /// <param name="notches">Positive is away from the user, which scrolls up.</param>
    public void Wheel(float notches) => Wheel(new Vector2(0, notches));

    public void Wheel(Vector2 notches) => Do(input => input.TurnWheel(notches));

    public void Type(string text) => Do(input => input.Type(text));

    public void Compose(string text) => Do(input => input.Compose(text, text.Length));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        KeyDown(key, modifiers);
        KeyUp(key);
    }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Do(input => input.PressKey(new KeyEvent(key, modifiers)));

    public void KeyUp(Key key) => Do(input => input.ReleaseKey(new KeyEvent(key)));

    private void Do(Action<InputQueue> action)
    {
        action(Loop.Input);
        Step();
    }
}
