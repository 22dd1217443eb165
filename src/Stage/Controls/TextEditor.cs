using System.Globalization;

namespace Stage.Controls;

/// <summary>A text being edited, with its caret, selection and history. It knows nothing of how the text is shown.</summary>
internal sealed class TextEditor
{
    private readonly Stack<(string Text, int Anchor, int Caret)> undo = [];
    private readonly Stack<(string Text, int Anchor, int Caret)> redo = [];
    private bool isTyping;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Starts afresh with another text, which cannot be undone.</summary>
    public void Reset(string text)
    {
        undo.Clear();
        redo.Clear();
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false) => Select(selecting ? Anchor : index, index);

    public void Select(int anchor, int caret)
    {
        (Anchor, Caret) = (Math.Clamp(anchor, 0, Text.Length), Math.Clamp(caret, 0, Text.Length));
        isTyping = false;
    }

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWordAt(int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && IsInWord(start - 1))
        {
            start--;
        }

        while (end < Text.Length && IsInWord(end))
        {
            end++;
        }

        Select(start, start == end ? NextCharacter(end) : end);
    }

    /// <summary>Puts a text in place of the selection. Letters typed in a row are undone together.</summary>
    public void Insert(string text)
    {
        if (text.Length == 0 && !HasSelection)
        {
            return;
        }

        var isLetter = text.Length == 1 && !char.IsWhiteSpace(text[0]);
        if (!(isTyping && isLetter))
        {
            undo.Push((Text, Anchor, Caret));
        }

        redo.Clear();
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
        isTyping = isLetter;
    }

    /// <summary>Deletes the selection or, without one, the text between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
        {
            Select(index, Caret);
        }

        Insert("");
    }

    public void Undo() => Restore(from: undo, to: redo);

    public void Redo() => Restore(from: redo, to: undo);

    public int NextCharacter(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    public int PreviousCharacter(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    public int NextWord(int index) => Skip(Skip(index, 1, inWord: false), 1, inWord: true);

    public int PreviousWord(int index) => Skip(Skip(index, -1, inWord: false), -1, inWord: true);

    private int Skip(int index, int direction, bool inWord)
    {
        while (direction > 0 ? index < Text.Length && IsInWord(index) == inWord : index > 0 && IsInWord(index - 1) == inWord)
        {
            index += direction;
        }

        return index;
    }

    private bool IsInWord(int index) => !char.IsWhiteSpace(Text[index]) && !char.IsPunctuation(Text[index]);

    private void Restore(Stack<(string Text, int Anchor, int Caret)> from, Stack<(string Text, int Anchor, int Caret)> to)
    {
        if (from.TryPop(out var state))
        {
            to.Push((Text, Anchor, Caret));
            Text = state.Text;
            Select(state.Anchor, state.Caret);
        }
    }
}
