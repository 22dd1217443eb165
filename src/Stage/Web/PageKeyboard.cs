using PuppeteerSharp;
using Stage.Input;
using Stage.Objects;

namespace Stage.Web;

/// <summary>Passes keys and typed text on to a page. Escape closes it, and the clipboard is the desktop's.</summary>
internal sealed class PageKeyboard(Func<BrowserPage?> page, Action close) : Component, IFocusable
{
    private static readonly KeyModifiers[] Modifiers = [KeyModifiers.Shift, KeyModifiers.Control, KeyModifiers.Alt];

    public bool WantsText => true;

    public void OnFocus()
    {
    }

    public void OnBlur()
    {
    }

    public bool OnKey(KeyEvent key)
    {
        switch (key)
        {
            case { Key: Key.Escape }:
                close();
                break;
            case { Key: Key.V, Modifiers: KeyModifiers.Control }:
                var pasted = Device.Clipboard;
                page()?.Do(page => page.Keyboard.SendCharacterAsync(pasted));
                break;
            case { Key: Key.C or Key.X, Modifiers: KeyModifiers.Control }:
                page()?.Do(CopySelection);
                Press(key);
                break;
            default:
                Press(key);
                break;
        }

        return true;
    }

    public void OnText(string text) => page()?.Do(page => page.Keyboard.TypeAsync(text));

    public void OnComposition(string text, int caret) => page()?.Do(page => page.Client.SendAsync(
        "Input.imeSetComposition",
        new Dictionary<string, object> { ["text"] = text, ["selectionStart"] = caret, ["selectionEnd"] = caret }));

    // Keys that type something are left out: they arrive as text.
    private static string? BrowserName(KeyEvent key) => key.Key switch
    {
        >= Key.A and <= Key.Z when (key.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control => $"Key{key.Key}",
        Key.Left or Key.Right or Key.Up or Key.Down => $"Arrow{key.Key}",
        Key.Home or Key.End or Key.PageUp or Key.PageDown or Key.Enter or Key.Tab or Key.Backspace or Key.Delete => $"{key.Key}",
        _ => null,
    };

    private static async Task CopySelection(IPage page)
    {
        if (await page.EvaluateExpressionAsync<string>("String(getSelection())") is { Length: > 0 } selection)
        {
            MainThread.Post(() => Device.Clipboard = selection);
        }
    }

    private void Press(KeyEvent key)
    {
        if (BrowserName(key) is not { } name)
        {
            return;
        }

        var held = Modifiers.Where(modifier => key.Modifiers.HasFlag(modifier)).Select(modifier => $"{modifier}").ToList();
        held.ForEach(modifier => page()?.Do(page => page.Keyboard.DownAsync(modifier)));
        page()?.Do(page => page.Keyboard.PressAsync(name));
        held.ForEach(modifier => page()?.Do(page => page.Keyboard.UpAsync(modifier)));
    }
}
