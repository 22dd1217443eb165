using System.Numerics;

namespace Stage.Input;

/// <summary>Where a host puts what the person did. It is all delivered, in order, at the start of the next frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<Action> waiting = new();
    private readonly PointerRouter pointer = new();

    /// <param name="position">Screen pixels from the bottom left corner.</param>
    public void MovePointer(Vector2 position) => waiting.Enqueue(() => pointer.Move(position));

    public void PressPointer(int clicks = 1) => waiting.Enqueue(() => pointer.Press(clicks));

    public void ReleasePointer() => waiting.Enqueue(pointer.Release);

    public void LeaveWindow() => waiting.Enqueue(pointer.Leave);

    public void TurnWheel(Vector2 notches) => waiting.Enqueue(() => pointer.TurnWheel(notches));

    public void PressKey(KeyEvent key) => waiting.Enqueue(() => Keyboard.Press(key));

    public void ReleaseKey(KeyEvent key) => waiting.Enqueue(() => Keyboard.Release(key));

    public void Type(string text) => waiting.Enqueue(() => Focus.Current?.OnText(text));

    public void Compose(string text, int caret) => waiting.Enqueue(() => Focus.Current?.OnComposition(text, caret));

    /// <summary>A window without the focus never hears of the releases.</summary>
    internal void ReleaseAll()
    {
        waiting.Enqueue(pointer.Cancel);
        waiting.Enqueue(Keyboard.ReleaseAll);
    }

    internal void Deliver()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (waiting.TryDequeue(out var deliver))
        {
            Guarded.Run(deliver, "Delivering input");
        }

        pointer.FollowStage();
    }
}
