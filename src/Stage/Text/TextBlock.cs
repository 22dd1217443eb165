using System.Numerics;
using SkiaSharp;

namespace Stage.Text;

/// <summary>
/// Shaped text set in a box: wrapped, cut and aligned. Positions are in canvas units from the box's top left corner,
/// y downwards.
/// </summary>
internal sealed class TextBlock : IDisposable
{
    private readonly List<TextLine> lines;
    private readonly FontFace primary;
    private ShapedText? ellipsis;
    private SKTextBlob? blob;

    public TextBlock(ShapedText text, TextStyle style, Vector2 box)
    {
        (Text, Style, Box) = (text, style, box);
        primary = text.Font.Primary;
        var width = box.X / style.FontSize;
        lines = Wrapping.Wrap(text, style.Wrap ? width : float.PositiveInfinity);
        CutToFit(width);
    }

    public ShapedText Text { get; }

    public TextStyle Style { get; }

    public Vector2 Box { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    public float LineHeight => primary.LineHeight * Style.FontSize;

    public float Width => lines.Max(line => line.Width) * Style.FontSize;

    public float Height => LineHeight + (lines.Count - 1) * Pitch;

    /// <summary>The rectangle around all the lines, which may reach beyond the box.</summary>
    public SKRect Bounds => SKRect.Create(lines.Min(LeftOf), Top, Width, Height).Standardized;

    /// <summary>The glyphs, ready to draw at the box's corner; none when nothing is visible.</summary>
    public SKTextBlob? Blob => blob ??= BuildBlob();

    private float Pitch => LineHeight * Style.LineSpacing;

    private float Top => (Box.Y - Height) * ((int)Style.Alignment / 3) / 2;

    private ShapedText Ellipsis => ellipsis ??= new ShapedText("…", Text.Font);

    public void Dispose() => blob?.Dispose();

    /// <summary>The characters that a line shows.</summary>
    public string TextOf(TextLine line) =>
        Text.Text[Text.StartOf(line.Start)..Text.StartOf(line.End)] + (line.HasEllipsis ? Ellipsis.Text : "");

    /// <summary>The line that holds a text index; an index at a wrap belongs to the later line.</summary>
    public int LineAt(int index) => Math.Max(0, lines.FindLastIndex(line => Text.StartOf(line.Start) <= index));

    /// <summary>The rectangle, of no width, in which the caret stands before a text index.</summary>
    public SKRect CaretAt(int index) => SpanOf(LineAt(index), index, index);

    /// <summary>The rectangles that cover a range of the text, one for each line.</summary>
    public IEnumerable<SKRect> Cover(int start, int end)
    {
        for (int row = LineAt(start), last = LineAt(end); row <= last; row++)
        {
            yield return SpanOf(row, start, end);
        }
    }

    /// <summary>The text index of the caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = lines[(int)Math.Clamp((point.Y - Top) / Pitch, 0, lines.Count - 1)];
        var remaining = (point.X - LeftOf(line)) / Style.FontSize;
        var cluster = line.Start;
        while (cluster < line.End && remaining > Text.Clusters[cluster].Advance / 2)
        {
            remaining -= Text.Clusters[cluster++].Advance;
        }

        return Text.StartOf(cluster);
    }

    private float LeftOf(TextLine line) => (Box.X - line.Width * Style.FontSize) * ((int)Style.Alignment % 3) / 2;

    private SKRect SpanOf(int row, int start, int end)
    {
        var top = Top + row * Pitch;
        return new SKRect(EdgeBefore(lines[row], start), top, EdgeBefore(lines[row], end), top + LineHeight);
    }

    private float EdgeBefore(TextLine line, int index)
    {
        var cluster = line.Start;
        while (cluster < line.End && Text.StartOf(cluster) < index)
        {
            cluster++;
        }

        return LeftOf(line) + Text.WidthOf(line.Start, cluster) * Style.FontSize;
    }

    private void CutToFit(float width)
    {
        var cuts = Style.Overflow != TextOverflow.Overflow;
        var limit = Style.MaxLines > 0 ? Math.Min(Style.MaxLines, lines.Count) : lines.Count;
        if (cuts)
        {
            // A line's box has air above and below its letters, so a last line that nearly fits is kept.
            var room = 1 + (Box.Y - Style.FontSize * 1.1f) / Pitch;
            limit = (int)Math.Max(1, Math.Min(limit, room));
        }

        var losesLines = lines.Count > limit;
        lines.RemoveRange(limit, lines.Count - limit);
        for (var row = 0; cuts && row < limit; row++)
        {
            if (losesLines && row == limit - 1 && Style.Overflow == TextOverflow.Ellipsis)
            {
                lines[row] = Shortened(ToParagraphEnd(lines[row]), width);
            }
            else if (!Wrapping.Fits(lines[row], width))
            {
                lines[row] = Shortened(lines[row], width);
            }
        }
    }

    private TextLine ToParagraphEnd(TextLine line)
    {
        var end = Array.FindIndex(Text.Clusters, line.End, cluster => cluster.IsLineEnd);
        return line with { End = end < 0 ? Text.Clusters.Length : end };
    }

    private TextLine Shortened(TextLine line, float width) =>
        Wrapping.Shorten(Text, line, width, Style.Overflow == TextOverflow.Ellipsis ? Ellipsis.WidthOf(0, 1) : 0);

    private SKTextBlob? BuildBlob()
    {
        var runs = new GlyphRuns(Style.FontSize, Text.Font.Italic);
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            var pen = new SKPoint(LeftOf(line), Top + row * Pitch + primary.Ascent * Style.FontSize);
            runs.Add(Text, line.Start, line.End, ref pen);
            if (line.HasEllipsis)
            {
                runs.Add(Ellipsis, 0, 1, ref pen);
            }
        }

        return runs.Build();
    }
}
