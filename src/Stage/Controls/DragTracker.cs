using System.Numerics;
using Stage.Input;
using Stage.Layout;

namespace Stage.Controls;

/// <summary>Follows a drag in a rectangle's own units and tells how fast it was going when it ended.</summary>
internal sealed class DragTracker(Rect space, PointerEvent start)
{
    private const double Memory = 0.1;

    private readonly Queue<(double Time, Vector2 Travel)> recent = [];
    private readonly Vector2 origin = start.PressPosition;

    /// <summary>The way from the press to the pointer.</summary>
    public Vector2 Travel { get; private set; }

    /// <summary>Units a second over the last moments; nothing if the pointer has been resting.</summary>
    public Vector2 Velocity
    {
        get
        {
            Forget();
            return recent.TryPeek(out var oldest) && Clock.Now > oldest.Time
                ? (Travel - oldest.Travel) / (float)(Clock.Now - oldest.Time)
                : Vector2.Zero;
        }
    }

    public static bool IsSideways(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return travel.X > travel.Y;
    }

    /// <summary>Takes in the pointer's new place and answers how far it has moved since the last one.</summary>
    public Vector2 Follow(PointerEvent pointer)
    {
        var before = Travel;
        Travel = space.ToLocal(pointer.Position) - space.ToLocal(origin);
        recent.Enqueue((Clock.Now, Travel));
        Forget();
        return Travel - before;
    }

    private void Forget()
    {
        while (recent.TryPeek(out var oldest) && Clock.Now - oldest.Time > Memory)
        {
            recent.Dequeue();
        }
    }
}
