using System.Numerics;
using Stage.Objects;

namespace Stage.Input;

/// <summary>
/// What the pointer did, in screen pixels with y upwards. An event goes to the topmost graphic under the pointer and bubbles
/// up to the nearest object that has a handler for it.
/// </summary>
public sealed record PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>How far it moved since the previous event.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Notches turned; positive y is away from the user.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int Clicks { get; init; }

    /// <summary>The topmost object under the pointer.</summary>
    public StageObject? Hit { get; init; }
}
