/*
 * Checks what a text element shows and how large, wide and high it is, by playing one-line stories
 * and reading the resulting Label and its box. Typing is tested by advancing the playthrough's
 * clock part of the way, so that the shown text is shorter than the written one. LabelOf fetches
 * the label beneath the element's game object, while position and height of the box are read from
 * the game object itself.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage.Layout;
using Stage.Text;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class TextElementTests
{
    /// <summary>
    /// Two leading spaces become one no-break space, and a leading "=" stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("  Hello", "\u00A0Hello")]
    [InlineData("${hp} left", "3 left")]
    [InlineData("=1+1", "=1+1")]
    public void A_text_is_filled_in_but_never_calculated(string written, string shown)
    {
        using var play = Game(Scene(Line(written))).Variable("hp", 3).Play();

        Assert.Equal(shown, play.ShownText);
    }

    /// <summary>
    /// Bold is taken from fontStyle and italic from fontWeight, the latter only together with bold:
    /// 'italic' as a weight alone changes nothing. Where both alignments are given, align wins over
    /// textAlign, and letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("", 16, Alignment.TopLeft, false, false)]
    [InlineData("fontSize: '24px', textAlign: 'MiddleRight', fontWeight: 'italic'", 24, Alignment.Right, false, false)]
    [InlineData("textAlign: 'left', align: 'lowercenter', fontStyle: 'Bold'", 16, Alignment.Bottom, true, false)]
    [InlineData("textAlign: 'justify', fontStyle: 'bold', fontWeight: 'italic'", 16, Alignment.Top, true, true)]
    [InlineData("fontStyle: 'italic', fontWeight: 'bold'", 16, Alignment.TopLeft, false, false)]
    public void A_style_sets_the_type(string style, float size, Alignment alignment, bool bold, bool italic)
    {
        using var play = Play(Scene(Element("text", LineId).With($"text: 'Hi', style: {{{style}}}")));

        var label = LabelOf(play);
        Assert.Equal((size, alignment, bold, italic), (label.FontSize, label.Alignment, label.Bold, label.Italic));
    }

    [Fact]
    public void The_box_is_as_tall_as_all_the_lines_even_while_they_are_being_typed()
    {
        using var play = Play(Scene(Line("One\nTwo\nThree").Typed(msPerLetter: 100)));
        play.Advance(milliseconds: 200);

        // Rendered again with two letters out; a height taken from the shown text would be that of
        // a single line.
        play.Element(LineId).Render();

        Assert.Equal("On", play.ShownText);
        Assert.Equal(3 * 40 * 1.13f, play.Element(LineId).GetGameObject().Rect.Height, tolerance: 0.01f);
    }

    [Fact]
    public void A_line_being_typed_takes_the_width_that_its_beginning_has_in_the_whole_line()
    {
        using var play = Game(Scene(Line("“Hello”他說。").Typed(msPerLetter: 100))).With("app: { default_lang: 'zh-TW' }").Play();
        var label = LabelOf(play);
        // Stops as soon as the five letters and both quotation marks are out, before the Chinese
        // characters follow.
        play.Host.Until(() => play.ShownText.Length >= 7);
        Assert.Equal("“Hello”", play.ShownText);
        var typed = label.MeasureWidth();

        play.Advance(milliseconds: 1000);

        // The rest is measured by itself in the same font and size, and taken from the full width
        // to give what the beginning must occupy.
        var rest = new Label { Text = "他說。", FontFamily = label.FontFamily, FontSize = label.FontSize }.MeasureWidth();
        Assert.Equal(label.MeasureWidth() - rest, typed, tolerance: 0.01f);
    }

    [Fact]
    public void The_games_offset_for_the_font_moves_the_text()
    {
        // A top of -3 moves the position by +3, since top counts downwards and the position
        // upwards. The difference from an empty offset leaves out where the text stands anyway.
        Assert.Equal(new Vector2(2, 3), Vector2.Round(PositionWith("{ left: 2, top: -3 }") - PositionWith("{}")));

        static Vector2 PositionWith(string offset)
        {
            var offsets = new JObject { [Font.GetFontFamily("en-US")] = JObject.Parse(offset) };
            using var play = Game(Scene(Line("Hi"))).Set("app.meta.render.textOffset", offsets).Play();
            return play.Element(LineId).GetGameObject().Rect.Position;
        }
    }

    [Fact]
    public void A_scrolling_text_keeps_its_height_and_moves_between_its_two_ends()
    {
        using var play = Play(Scene(Line(string.Join('\n', Enumerable.Range(1, 12))).With("style: { overflow: 'scroll' }")));
        var (box, content) = (play.Element(LineId).GetGameObject(), LabelOf(play).Rect);
        // The content is placed by its middle, so its ends lie half of the excess height away from
        // the centre: a content of 500 in the box of 200 would move between -150 and 150.
        var end = (content.Height - 200) / 2;
        Assert.Equal((200, -end), (box.Rect.Height, content.Position.Y));

        play.Host.MoveTo(box);
        // The wheel acts on what is under the pointer, and the turn is large enough to run into
        // the far end.
        play.Host.Wheel(-30);
        play.Advance(milliseconds: 1000);

        Assert.Equal(end, content.Position.Y, tolerance: 0.1f);
    }

    private static Label LabelOf(Playthrough play) => play.Element(LineId).GetGameObject().GetInChildren<Label>()!;
}
