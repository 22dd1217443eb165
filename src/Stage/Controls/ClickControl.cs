using Stage.Input;

namespace Stage.Controls;

/// <summary>A control that does one thing, at a click or at Enter or the space bar once Tab has reached it.</summary>
public abstract class ClickControl : Control, IClickHandler
{
    /// <summary>
    /// Whether the later clicks of a quick run count as nothing: for a control that turns something over or sends something,
    /// where a hurried double press still means one, and a second would turn it back or send it again.
    /// </summary>
    public bool TakesDoublePressAsOne { get; set; }

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable && !(TakesDoublePressAsOne && pointer.Clicks > 1))
        {
            Activate();
        }
    }

    public override bool OnKey(KeyEvent key)
    {
        if (!ShowsFocus || !IsUsable || key is not { Key: Key.Enter or Key.Space, IsRepeat: false })
        {
            return false;
        }

        Activate();
        return true;
    }

    protected abstract void Activate();
}
