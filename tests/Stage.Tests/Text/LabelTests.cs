/*
 * Checks text from shaping to pixels. Tests of wrapping and cutting put a Label on the sheet and
 * read its ShownLines, tests of faces ask ShapedText directly for clusters and glyphs, and the
 * last one reads the colour of drawn pixels. The widths chosen for CJK text rely on a character
 * being as wide as the font size.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Layout;
using Stage.Tests.Controls;
using Stage.Text;
using Tests.Support;

namespace Stage.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Sheet sheet = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At size 20, three CJK characters take 60 of 61. A full stop may not begin a line nor an
    /// opening bracket end one, so each moves down with its neighbour. At width 1 a line still
    /// takes a whole cluster, letter and accent.
    /// </summary>
    [Theory]
    [InlineData("one two three", 90, "one two|three")]
    [InlineData("one\r\n\ntwo", 300, "one||two")]
    [InlineData("天燈升起來", 61, "天燈升|起來")]
    [InlineData("天燈升。起", 61, "天燈|升。起")]
    [InlineData("天燈「升」", 61, "天燈|「升」")]
    [InlineData("e\u0301e\u0301", 1, "e\u0301|e\u0301")]
    public void Lines_wrap_where_a_reader_expects(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), sheet.Put(new Label { Text = text, FontSize = 20 }, width: width).ShownLines);

    [Fact]
    public void Text_that_does_not_fit_ends_in_an_ellipsis()
    {
        var label = sheet.Put(
            new Label { Text = "天燈升起來了", FontSize = 20, Overflow = TextOverflow.Ellipsis }, width: 81, height: 30);
        Assert.Equal(["天燈升…"], label.ShownLines);

        // PreferredWidth is that of the whole text, not of the cut one, so nothing is cut any
        // more.
        label.Rect.Width = label.PreferredWidth;
        Assert.Equal(["天燈升起來了"], label.ShownLines);
    }

    [Fact]
    public void Every_script_finds_a_face_that_has_its_letters()
    {
        var shaped = new ShapedText("Tiếng Привет สวัสดี 123 天燈 かな 한글", FontChoice.Of("NotoSansThai-Medium", "en-US"));
        // Glyph 0 is what a font gives for a character it lacks.
        Assert.DoesNotContain(shaped.Glyphs, glyph => glyph.Id == 0);
    }

    /// <summary>
    /// A space does not part neighbours: in “Hello,” 他說 the closing quote faces CJK, and its
    /// opening partner goes with it. In “‘Hi’ there” 你好 the inner pair stands among Latin words and
    /// takes the Latin face, while the outer pair does not.
    /// </summary>
    [Theory]
    [InlineData("It’s the maker’s. 「你好」，世界。", "’’")]
    [InlineData("work. “Save it,” he said. “We’ll fly it…”", ".“,”.“’…”")]
    [InlineData("“Low down, where a boat could see them.” Mei", "“,.”")]
    [InlineData("他說“Hello”，「你好」，世界。", "")]
    [InlineData("他說“Hello”", "")]
    [InlineData("他說“Hello”。", "")]
    [InlineData("“Hello”他說。", "")]
    [InlineData("‘Tea’ 他說", "")]
    [InlineData("“Hello,” 他說", "")]
    [InlineData("Mei said “‘Hi’ there” 你好", "‘’")]
    [InlineData("‘Hello’你好", "")]
    [InlineData("‘Hi’他說", "")]
    [InlineData("他說»Hello«", "")]
    [InlineData("“Hi ‘there” 他說’", "")]
    [InlineData("Il dit «Bonjour» et »Hallo«.", "«»»«.")]
    public void Punctuation_among_Latin_words_takes_a_Latin_face_while_punctuation_beside_CJK_keeps_its_own(
        string text, string inLatinFace)
    {
        var shaped = new ShapedText(text, FontChoice.Of("NotoSansCJKtc-Medium", "zh-TW"));

        var latinPunctuation = shaped.Clusters
            .Where(cluster => char.IsPunctuation(text, cluster.Start) && cluster.Face.Name == "Noto Sans")
            .Select(cluster => text[cluster.Start]);

        Assert.Equal(inLatinFace, string.Concat(latinPunctuation));
    }

    [Theory]
    [InlineData("“Hello”他說。", 7)]
    [InlineData("“Hello” かな", 8)]
    public void A_text_being_typed_keeps_the_faces_that_it_has_in_the_whole(string whole, int typed)
    {
        var font = FontChoice.Of("NotoSansCJKtc-Medium", "zh-TW");

        // On its own “Hello” has no CJK beside it; the whole text tells that some follows, so the
        // quotes do not change face during typing.
        var shown = new ShapedText(whole[..typed], font, whole);

        Assert.Equal(
            new ShapedText(whole, font).Clusters.Take(typed).Select(cluster => cluster.Face.Name),
            shown.Clusters.Select(cluster => cluster.Face.Name));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 120, 572)]
    [InlineData(Alignment.Center, 250, 500)]
    [InlineData(Alignment.BottomRight, 380, 426)]
    public void Text_is_drawn_where_it_is_aligned_and_leaves_no_trace(Alignment alignment, float x, float y)
    {
        var label = sheet.Put(new Label { Text = "■", FontSize = 40, Alignment = alignment, Color = SKColors.Red }, height: 200);
        host.Step();
        // The square is solid, so one pixel tells where it stands; y runs upwards.
        Assert.Equal(SKColors.Red, host.PixelAt(new Vector2(x, y)));

        label.Text = "";
        host.Step();
        Assert.NotEqual(SKColors.Red, host.PixelAt(new Vector2(x, y)));
    }
}
