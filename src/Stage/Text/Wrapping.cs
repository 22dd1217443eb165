namespace Stage.Text;

/// <summary>Cuts shaped text into lines. Widths are in ems.</summary>
internal static class Wrapping
{
    // A label that was sized to its own preferred width must not wrap over a rounding error.
    private const float Tolerance = 0.002f;

    /// <summary>The text's lines; an empty text, and a text after its final line end, has one empty line.</summary>
    public static List<TextLine> Wrap(ShapedText text, float width)
    {
        var lines = new List<TextLine>();
        var start = 0;
        for (var end = 0; end <= text.Clusters.Length; end++)
        {
            if (end == text.Clusters.Length || text.Clusters[end].IsLineEnd)
            {
                WrapParagraph(text, start, end, width, lines);
                start = end + 1;
            }
        }

        return lines;
    }

    /// <summary>The start of a line that fits the width together with a mark of the given width, which may be none.</summary>
    public static TextLine Shorten(ShapedText text, TextLine line, float width, float ellipsisWidth)
    {
        var end = WithoutTrailingSpace(text, line.Start, FirstOverflowing(text, line.Start, line.End, width - ellipsisWidth));
        return new TextLine(line.Start, end, text.WidthOf(line.Start, end) + ellipsisWidth, ellipsisWidth > 0);
    }

    public static bool Fits(TextLine line, float width) => line.Width <= width + Tolerance;

    private static void WrapParagraph(ShapedText text, int start, int end, float width, List<TextLine> lines)
    {
        do
        {
            var overflowing = FirstOverflowing(text, start, end, width);
            var next = overflowing == end ? end : BreakBefore(text.Clusters, start, overflowing);
            var visibleEnd = next == end ? end : WithoutTrailingSpace(text, start, next);
            lines.Add(new TextLine(start, visibleEnd, text.WidthOf(start, visibleEnd)));
            start = next;
        }
        while (start < end);
    }

    private static int FirstOverflowing(ShapedText text, int start, int end, float width)
    {
        var used = 0f;
        for (var i = start; i < end; i++)
        {
            used += text.Clusters[i].Advance;
            if (used > width + Tolerance && !text.Clusters[i].IsSpace)
            {
                return i;
            }
        }

        return end;
    }

    private static int BreakBefore(Cluster[] clusters, int start, int overflowing)
    {
        for (var i = overflowing; i > start; i--)
        {
            if (LineBreaking.MayBreak(clusters[i - 1], clusters[i]))
            {
                return i;
            }
        }

        for (var i = overflowing; i > start; i--)
        {
            if (!LineBreaking.Splits(clusters[i - 1], clusters[i]))
            {
                return i;
            }
        }

        return Math.Max(overflowing, start + 1);
    }

    private static int WithoutTrailingSpace(ShapedText text, int start, int end)
    {
        while (end > start && text.Clusters[end - 1].IsSpace)
        {
            end--;
        }

        return end;
    }
}
