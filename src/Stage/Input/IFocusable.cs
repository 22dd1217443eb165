namespace Stage.Input;

/// <summary>A component that can have the keyboard to itself.</summary>
public interface IFocusable
{
    bool CanFocus => true;

    /// <summary>Whether it takes typed text, in which case the keys typed do nothing else.</summary>
    bool WantsText => false;

    void OnFocus();

    void OnBlur();

    /// <returns>Whether the key is dealt with.</returns>
    bool OnKey(KeyEvent key);

    void OnText(string text)
    {
    }

    /// <summary>Shows the text that an input method is still putting together; empty when that is over.</summary>
    void OnComposition(string text, int caret)
    {
    }
}
