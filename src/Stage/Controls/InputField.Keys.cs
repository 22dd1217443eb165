/*
 * Turns key presses in a text field into caret moves and editing commands. OnKey first asks
 * DestinationOf for a place in the text, then CommandOf for an action, and leaves the key to
 * others when both answer null. Both work on the editor that the rest of the class shares, and
 * edits are made through Change or Enter.
 */
using System.Numerics;
using Stage.Input;

namespace Stage.Controls;

public partial class InputField
{
    public override bool OnKey(KeyEvent key)
    {
        // While a text is being composed, the keys belong to the input method.
        if (composition.Length > 0)
        {
            return true;
        }

        if (DestinationOf(key) is { } index)
        {
            editor.MoveTo(index, key.Modifiers.HasFlag(KeyModifiers.Shift));
        }
        else if (CommandOf(key) is { } command)
        {
            command();
        }
        else
        {
            return false;
        }

        ShowCaret();
        return true;
    }

    private int? DestinationOf(KeyEvent key)
    {
        var far = key.Modifiers.HasFlag(KeyModifiers.Control);
        // With characters 2 to 5 selected, a plain Left goes to 2 and a plain Right to 5; with a
        // modifier held, the move starts from the caret.
        var collapses = editor.HasSelection && key.Modifiers == KeyModifiers.None;
        // An infinite distance across finds the end of the caret's own line, while Control goes to
        // the end of the whole text.
        return key.Key switch
        {
            Key.Left => collapses ? editor.SelectionStart : Before(far),
            Key.Right => collapses ? editor.SelectionEnd : After(far),
            Key.Home => far ? 0 : IndexFromCaret(across: float.NegativeInfinity, lines: 0),
            Key.End => far ? Text.Length : IndexFromCaret(across: float.PositiveInfinity, lines: 0),
            Key.Up => MultiLine ? IndexFromCaret(across: 0, lines: -1) : 0,
            Key.Down => MultiLine ? IndexFromCaret(across: 0, lines: 1) : Text.Length,
            _ => null,
        };
    }

    /// <summary>
    /// The order of the cases matters: Shift+Delete must cut before the general Delete is tried,
    /// and in a field of many lines Enter adds a line unless Control alone is held, which submits.
    /// </summary>
    private Action? CommandOf(KeyEvent key) => (key.Key, key.Modifiers) switch
    {
        (Key.A, KeyModifiers.Control) => editor.SelectAll,
        (Key.C or Key.Insert, KeyModifiers.Control) => Copy,
        (Key.X, KeyModifiers.Control) or (Key.Delete, KeyModifiers.Shift) => Cut,
        (Key.V, KeyModifiers.Control) or (Key.Insert, KeyModifiers.Shift) => () => Enter(Device.Clipboard),
        (Key.Z, KeyModifiers.Control) => () => Change(editor.Undo),
        (Key.Y, KeyModifiers.Control) or (Key.Z, KeyModifiers.Control | KeyModifiers.Shift) => () => Change(editor.Redo),
        (Key.Backspace, var held) => () => Change(() => editor.DeleteTo(Before(held == KeyModifiers.Control))),
        (Key.Delete, var held) => () => Change(() => editor.DeleteTo(After(held == KeyModifiers.Control))),
        (Key.Enter, not KeyModifiers.Control) when MultiLine => () => Enter("\n"),
        (Key.Enter, _) when !key.IsRepeat => Submit,
        (Key.Escape, _) => () => Focus.Set(null),
        _ => null,
    };

    // Moving by words would give away where a password has its spaces.
    private int Before(bool word) =>
        !word ? editor.PreviousCharacter(editor.Caret) : Masked ? 0 : editor.PreviousWord(editor.Caret);

    private int After(bool word) =>
        !word ? editor.NextCharacter(editor.Caret) : Masked ? Text.Length : editor.NextWord(editor.Caret);

    private int IndexFromCaret(float across, int lines)
    {
        // The caret is looked up by its index in the shown text, which can differ from the real
        // one. Aiming at the middle of a line's height keeps the point inside the line.
        var box = TextLabel.Block.CaretAt(ShownIndex(editor.Caret));
        return IndexAt(new Vector2(box.Left + across, box.MidY + lines * box.Height * TextLabel.LineSpacing));
    }

    private void Copy()
    {
        if (editor.HasSelection && !Masked)
        {
            Device.Clipboard = editor.Selection;
        }
    }

    private void Cut()
    {
        if (!Masked)
        {
            // Copying comes first, because inserting the empty text replaces the selection.
            Copy();
            Change(() => editor.Insert(""));
        }
    }

    private void Submit()
    {
        // The focus is given up before the event, so a handler can move it to another field and
        // have it stay there.
        Focus.Set(null);
        Submitted?.Invoke(Text);
    }
}
