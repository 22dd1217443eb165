using Stage.Drawing;
using Stage.Input;
using Stage.Objects;

namespace Stage.Controls;

/// <summary>
/// Something that a person operates with the pointer or the keys. It has no look of its own: a theme listens to
/// <see cref="StateChanged"/> and paints it.
/// </summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, IFocusable
{
    private bool isHovered;
    private bool isPressed;
    private bool hasKeyboardFocus;

    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    public ControlState State { get; private set; }

    public bool HasFocus => Focus.Current == this;

    public virtual bool CanFocus => IsUsable;

    public virtual bool WantsText => false;

    /// <summary>Whether it answers: it is interactable, and so is every group around it.</summary>
    protected bool IsUsable => Interactable && IsShown && !IsInDisabledGroup();

    /// <summary>Focus gained by a click neither shows nor takes keys, or the space bar would repeat the last click.</summary>
    protected virtual bool ShowsFocus => hasKeyboardFocus;

    public void OnPointerEnter(PointerEvent pointer) => Note(ref isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Note(ref isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        hasKeyboardFocus = false;
        Note(ref isPressed, true);
    }

    public void OnPointerUp(PointerEvent pointer) => Note(ref isPressed, false);

    public virtual void OnFocus()
    {
        Note(ref hasKeyboardFocus, !Pointer.IsHeld);
        if (hasKeyboardFocus)
        {
            Object.GetInParents<ScrollView>()?.Reveal(Rect);
        }
    }

    public virtual void OnBlur() => Note(ref hasKeyboardFocus, false);

    public abstract bool OnKey(KeyEvent key);

    public virtual void OnText(string text)
    {
    }

    public virtual void OnComposition(string text, int caret)
    {
    }

    protected override void OnFrame() => UpdateState();

    protected override void OnHide()
    {
        isHovered = isPressed = false;
        if (HasFocus)
        {
            Focus.Set(null);
        }

        UpdateState();
    }

    private bool IsInDisabledGroup()
    {
        for (var ancestor = Object; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<Group>() is { Enabled: true } group && (!group.Interactable || group.IgnoreParents))
            {
                return !group.Interactable;
            }
        }

        return false;
    }

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        UpdateState();
    }

    private void UpdateState()
    {
        var state = !Interactable || (IsShown && IsInDisabledGroup()) ? ControlState.Disabled
            : isPressed && isHovered && !WantsText ? ControlState.Pressed
            : ShowsFocus ? ControlState.Focused
            : isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
