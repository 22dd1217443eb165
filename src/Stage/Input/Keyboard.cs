/*
 * Keeps the held keys across frames and, beside them, what went down or up since BeginFrame, which
 * has to run before a frame's input is delivered. A press is offered to Focus first, and one taken
 * there leaves only its modifiers here.
 */
namespace Stage.Input;

/// <summary>The keys, as the app at large sees them: those that the focused control did not take.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> PressedNow = [];
    private static readonly HashSet<Key> ReleasedNow = [];

    public static event Action<KeyEvent>? Pressed;

    public static KeyModifiers Modifiers { get; private set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => PressedNow.Contains(key);

    public static bool WasReleased(Key key) => ReleasedNow.Contains(key);

    internal static void BeginFrame()
    {
        PressedNow.Clear();
        ReleasedNow.Clear();
    }

    internal static void Press(KeyEvent key)
    {
        Modifiers = key.Modifiers;
        if (Focus.Takes(key))
        {
            return;
        }

        // A repeat finds the key already held, so it does not count as pressed again, though
        // listeners still hear it.
        if (Held.Add(key.Key))
        {
            PressedNow.Add(key.Key);
        }

        Guarded.Raise(Pressed, key, "A key listener");
    }

    internal static void Release(KeyEvent key)
    {
        Modifiers = key.Modifiers;
        if (Held.Remove(key.Key))
        {
            ReleasedNow.Add(key.Key);
        }
    }

    internal static void ReleaseAll()
    {
        Modifiers = KeyModifiers.None;
        ReleasedNow.UnionWith(Held);
        Held.Clear();
    }

    internal static void Reset()
    {
        // ReleaseAll marks the held keys as released, so BeginFrame has to follow to clear those
        // marks.
        ReleaseAll();
        BeginFrame();
        Pressed = null;
    }
}
