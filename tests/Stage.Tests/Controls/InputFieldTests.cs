/*
 * Checks text editing by typing, pressing keys, composing and dragging through a headless host,
 * then comparing the field's text with what its label shows or what its events reported. Focused
 * puts a field on a new sheet and clicks it, so that the keys which follow reach it. The field
 * spans x 100 to 400 around y 420, which the pointer positions depend on. Dispose fails a test
 * whose host has gathered errors.
 */
using System.Numerics;
using Stage.Controls;
using Stage.Input;
using Tests.Support;

namespace Stage.Tests.Controls;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Read before the host goes, asserted after, so the host is disposed even when the
        // assertion fails.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Keys_move_select_and_delete_by_whole_characters_and_words()
    {
        var field = Focused(new InputField());
        // The last two characters take two UTF-16 units each: a letter with a combining accent,
        // and a surrogate pair. One Backspace must remove each whole.
        host.Type("one two e\u0301😀");
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        Assert.Equal("one two ", field.Text);

        // Selects "two " with its trailing space. Cutting leaves "one ", and pasting at the start
        // gives "two one ", which a single undo takes back.
        host.Press(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        host.Press(Key.X, KeyModifiers.Control);
        host.Press(Key.Home);
        host.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("two one ", field.Text);

        host.Press(Key.Z, KeyModifiers.Control);
        Assert.Equal("one ", field.Text);
    }

    [Fact]
    public void A_double_click_selects_a_word_and_a_drag_a_range()
    {
        var field = Focused(new InputField { Text = "lantern light" });
        // This is 10 units in from the field's left edge, within "lantern", so typing replaces
        // that word and leaves the space.
        host.Click(new Vector2(110, 420), clicks: 2);
        host.Type("moon");
        Assert.Equal("moon light", field.Text);

        host.Drag(new Vector2(101, 420), new Vector2(390, 420));
        host.Press(Key.Delete);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = Focused(new InputField { Masked = true });
        host.Type("pa😀");
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.C, KeyModifiers.Control);
        host.Press(Key.X, KeyModifiers.Control);
        // Three dots stand for four UTF-16 units, so the mask counts whole characters. Cutting
        // must leave the text in place as well as the clipboard.
        Assert.Equal(("pa😀", "•••", ""), (field.Text, field.TextLabel.Text, host.Clipboard));
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_confirmed()
    {
        var field = Focused(new InputField { Text = "天" });
        host.Compose("ㄉㄥ");
        // While a composition is open, Backspace must not reach the confirmed text.
        host.Press(Key.Backspace);
        Assert.Equal(("天", "天ㄉㄥ"), (field.Text, field.TextLabel.Text));

        host.Type("燈");
        Assert.Equal(("天燈", "天燈"), (field.Text, field.TextLabel.Text));
    }

    [Fact]
    public void Pasted_text_obeys_the_limits_and_a_read_only_field_takes_none()
    {
        var field = Focused(new InputField { MaxLength = 4, Accepts = char.IsAsciiDigit });
        host.Clipboard = "1a2\r\n345";
        // Letters and line breaks are dropped before the length is counted: "12345" is left and
        // cut to "1234". Cutting to four first would have left just "12".
        host.Press(Key.V, KeyModifiers.Control);
        field.ReadOnly = true;
        host.Press(Key.Backspace);
        Assert.Equal("1234", field.Text);
    }

    [Fact]
    public void Tab_moves_to_the_next_field_and_Enter_submits_it()
    {
        var sheet = new Sheet();
        var (first, second) = (sheet.Put(new InputField()), sheet.Put(new InputField { Text = "old" }, y: 300));
        List<string> heard = [];
        first.EditEnded += text => heard.Add($"left {text}");
        second.Submitted += text => heard.Add($"sent {text}");
        host.Click(first.Object);
        host.Type("a");
        host.Press(Key.Tab);
        // "b" replaces "old" instead of joining it, so moving in by Tab selects the field's text.
        host.Type("b");
        host.Press(Key.Enter);
        Assert.Equal(["left a", "sent b"], heard);
    }

    [Fact]
    public void A_field_of_many_lines_takes_Enter_and_moves_by_lines()
    {
        var field = Focused(new InputField { MultiLine = true, Text = "ab" });
        host.Press(Key.Enter);
        host.Type("a");
        // The caret is after the "a" of the second line, so Up puts it after the "a" of the first,
        // where the dash lands.
        host.Press(Key.Up);
        host.Type("-");
        Assert.Equal("a-b\na", field.Text);
    }

    [Fact]
    public void The_caret_stays_in_sight_in_a_long_text()
    {
        var field = Focused(new InputField());
        host.Type(new string('w', 200));
        // The field's right edge is at 400, so the text must have scrolled to keep the caret just
        // inside it.
        Assert.InRange(HeadlessHost.CentreOf(field.Object.FindDescendant("Caret")!).X, 390, 400);
    }

    private InputField Focused(InputField field)
    {
        // The click lands in the middle of the field, to the right of a short text, which puts the
        // caret at its end.
        host.Click(new Sheet().Put(field).Object);
        return field;
    }
}
