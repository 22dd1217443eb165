using SkiaSharp;
using Stage.Input;
using Stage.Layout;

namespace Stage.Controls;

/// <summary>
/// A text that a person edits. It builds its own labels, caret and selection; its object supplies the background, which is
/// also what the pointer hits.
/// </summary>
public partial class InputField : Control, IDragHandler, IWheelHandler, IClickHandler, IMeasurable
{
    private readonly TextEditor editor = new();
    private string composition = "";
    private int compositionCaret;

    /// <summary>Raised at every change, whether a person or the program made it.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Raised at Enter, or in a field of many lines at Control and Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the focus, which it also does on being submitted.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editor.Text;
        set
        {
            if (value != editor.Text)
            {
                Edit(() => editor.Reset(value ?? ""));
            }
        }
    }

    public string Placeholder { get => PlaceholderLabel.Text; set => PlaceholderLabel.Text = value; }

    /// <summary>Shows a dot for each character, and keeps the text off the clipboard.</summary>
    public bool Masked { get; set; }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool ReadOnly { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>The most characters that can be entered; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Which characters can be entered; all, when there is no rule.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public SKColor CaretColor { get; set; } = SKColors.White;

    public override bool WantsText => true;

    protected override bool ShowsFocus => HasFocus;

    public override void OnFocus()
    {
        base.OnFocus();
        if (!Pointer.IsHeld && !MultiLine)
        {
            editor.SelectAll();
        }

        ShowCaret();
    }

    public override void OnBlur()
    {
        base.OnBlur();
        composition = "";
        Refresh();
        EditEnded?.Invoke(Text);
    }

    public override void OnText(string text)
    {
        composition = "";
        Enter(text);
        ShowCaret();
    }

    public override void OnComposition(string text, int caret)
    {
        if (text.Length > 0)
        {
            Change(() => editor.Insert(""));
        }

        composition = ReadOnly ? "" : text;
        compositionCaret = Math.Clamp(caret, 0, composition.Length);
        ShowCaret();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!HasFocus || composition.Length > 0)
        {
            return;
        }

        var index = IndexUnder(pointer);
        if (pointer.Clicks < 2)
        {
            editor.MoveTo(index, Keyboard.Modifiers.HasFlag(KeyModifiers.Shift));
        }
        else if (pointer.Clicks == 2 && !Masked)
        {
            editor.SelectWordAt(index);
        }
        else
        {
            editor.SelectAll();
        }

        ShowCaret();
    }

    // A click in the field is not meant for whatever holds it.
    public void OnClick(PointerEvent pointer)
    {
    }

    public bool WantsDrag(PointerEvent pointer) => HasFocus && ((MultiLine && !ReadOnly) || DragTracker.IsSideways(pointer));

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        editor.MoveTo(IndexUnder(pointer), selecting: true);
        ShowCaret();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (ScrollRange.Y > 0)
        {
            scrolled.Y -= pointer.Wheel.Y * TextLabel.Block.LineHeight;
        }
        else
        {
            Object.GetInParents<ScrollView>()?.OnWheel(pointer);
        }
    }

    private void Enter(string text)
    {
        var entered = string.Concat(text.ReplaceLineEndings(MultiLine ? "\n" : "")
            .Where(character => (character == '\n' || !char.IsControl(character)) && Accepts?.Invoke(character) != false));
        var room = Math.Max(0, MaxLength - Text.Length + editor.Selection.Length);
        if (MaxLength > 0 && entered.Length > room)
        {
            entered = entered[..(char.IsLowSurrogate(entered[room]) ? Math.Max(0, room - 1) : room)];
        }

        if (entered.Length > 0)
        {
            Change(() => editor.Insert(entered));
        }
    }

    /// <summary>Makes a person's edit, where the field allows one.</summary>
    private void Change(Action edit)
    {
        if (!ReadOnly && IsUsable)
        {
            Edit(edit);
        }
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        Refresh();
        if (Text != before)
        {
            TextChanged?.Invoke(Text);
        }
    }
}
