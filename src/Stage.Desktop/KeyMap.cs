/*
 * Translates an SDL key event into the stage's key, modifiers and repeat flag. EventPump uses it
 * for presses and releases alike, so both name the same key for the same keycode.
 */
using SDL;
using Stage.Input;
using static SDL.SDL_Keycode;

namespace Stage.Desktop;

/// <summary>SDL's keys in the stage's terms.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Holds the keys that lie outside the runs KeyOf computes. Both Enter keys become one.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Named = new()
    {
        [SDLK_LEFT] = Key.Left,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_UP] = Key.Up,
        [SDLK_DOWN] = Key.Down,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
        [SDLK_PAGEUP] = Key.PageUp,
        [SDLK_PAGEDOWN] = Key.PageDown,
        [SDLK_RETURN] = Key.Enter,
        [SDLK_KP_ENTER] = Key.Enter,
        [SDLK_ESCAPE] = Key.Escape,
        [SDLK_SPACE] = Key.Space,
        [SDLK_TAB] = Key.Tab,
        [SDLK_BACKSPACE] = Key.Backspace,
        [SDLK_DELETE] = Key.Delete,
        [SDLK_INSERT] = Key.Insert,
        [SDLK_LSHIFT] = Key.LeftShift,
        [SDLK_RSHIFT] = Key.RightShift,
        [SDLK_LCTRL] = Key.LeftControl,
        [SDLK_RCTRL] = Key.RightControl,
        [SDLK_LALT] = Key.LeftAlt,
        [SDLK_RALT] = Key.RightAlt,
    };

    /// <summary>
    /// Each SDL mask covers the left and right key together, so Translate tests for any shared bit
    /// rather than equality. On macOS the Command key stands in for Control.
    /// </summary>
    private static readonly (SDL_Keymod Held, KeyModifiers Modifier)[] Modifiers =
    [
        (SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift),
        (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL, KeyModifiers.Control),
        (SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt),
    ];

    public static KeyEvent Translate(SDL_KeyboardEvent key) => new(
        KeyOf(key.key),
        Modifiers.Aggregate(KeyModifiers.None, (all, each) => (key.mod & each.Held) != 0 ? all | each.Modifier : all),
        key.repeat);

    /// <summary>
    /// Letters, digits and function keys are found by their distance from the first of their run,
    /// so Key must list each run unbroken and in the same order: SDLK_C is 2 past SDLK_A and gives
    /// Key.A + 2. A key that is not listed gives Key's zero value.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        _ => Named.GetValueOrDefault(code),
    };
}
