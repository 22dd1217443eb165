using Stage.Input;

namespace Stage.Controls;

/// <summary>A control that does one thing, at a click or at Enter or the space bar once Tab has reached it.</summary>
public abstract class ClickControl : Control, IClickHandler
{
    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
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
