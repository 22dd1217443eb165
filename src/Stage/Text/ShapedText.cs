using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Stage.Text;

/// <summary>A text turned into glyphs. It is in ems and unwrapped, so it outlasts changes of size and width.</summary>
internal sealed class ShapedText
{
    private const float TabWidth = 1;

    // A ligature would leave no place for the caret, or for a line break, between its letters.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    // The quotes whose face may change with the words around them; the CJK corner brackets keep theirs. Guillemets point
    // either way: »Hallo« as well as «Bonjour».
    private static readonly (int Opener, int Closer)[] QuotePairs =
        [('“', '”'), ('‘', '’'), ('«', '»'), ('‹', '›'), ('»', '«'), ('›', '‹')];

    private readonly List<Glyph> glyphs;

    /// <param name="whole">
    /// The whole text, when <paramref name="text"/> is its beginning, as while it is typed: the faces are chosen for the
    /// whole, so that what is on the screen keeps its face, and its place, as the rest comes.
    /// </param>
    public ShapedText(string text, FontChoice font, string? whole = null)
    {
        Text = text;
        Font = font;
        Whole = whole;
        glyphs = new List<Glyph>(text.Length);
        Clusters = BeginningOf(whole, text, font) ?? SplitIntoClusters(text, font.SuitedTo(text));
        MarkRightToLeftRuns(Clusters);

        using var buffer = new Buffer();
        for (int start = 0, end; start < Clusters.Length; start = end)
        {
            end = EndOfRun(start);
            if (!IsControl(Clusters[start]))
            {
                ShapeRun(buffer, start, end);
            }
        }
    }

    public string Text { get; }

    public FontChoice Font { get; }

    public string? Whole { get; }

    public Cluster[] Clusters { get; }

    public IReadOnlyList<Glyph> Glyphs => glyphs;

    /// <summary>The text index at which a cluster starts; one past the last cluster gives the text's length.</summary>
    public int StartOf(int cluster) => cluster < Clusters.Length ? Clusters[cluster].Start : Text.Length;

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Clusters[i].Advance;
        }

        return width;
    }

    private static Cluster[]? BeginningOf(string? whole, string text, FontChoice font)
    {
        if (whole is null || whole.Length <= text.Length || !whole.StartsWith(text, StringComparison.Ordinal))
        {
            return null;
        }

        var clusters = SplitIntoClusters(whole, font.SuitedTo(whole));
        var count = Array.FindIndex(clusters, cluster => cluster.Start >= text.Length);
        return count >= 0 && clusters[count].Start == text.Length ? clusters[..count] : null;
    }

    private static Cluster[] SplitIntoClusters(string text, FontChoice font)
    {
        var clusters = new List<Cluster>(text.Length);
        for (int start = 0, length; start < text.Length; start += length)
        {
            length = StringInfo.GetNextTextElementLength(text.AsSpan(start));
            var characters = text.AsSpan(start, length);
            Rune.DecodeFromUtf16(characters, out var first, out _);
            clusters.Add(new Cluster
            {
                Start = start,
                CodePoint = first.Value,
                Face = font.FaceFor(characters),
                Advance = first.Value == '\t' ? TabWidth : 0,
            });
        }

        Cluster[] split = [.. clusters];
        var ownFaces = Array.ConvertAll(split, cluster => cluster.Face);
        KeepLatinPunctuationLatin(text, split, font);
        GiveEachQuotePairOneFace(split, ownFaces);
        return split;
    }

    // The two quotes of a pair would otherwise take different faces round a Latin word in a CJK sentence, as in
    // 他說“Hello”. A pair keeps the Latin face only when both of its quotes took it; else both keep their own face.
    private static void GiveEachQuotePairOneFace(Cluster[] clusters, FontFace[] ownFaces)
    {
        var open = new List<(int Index, int Closer)>();
        for (var i = 0; i < clusters.Length; i++)
        {
            var codePoint = clusters[i].CodePoint;
            if (open.FindLastIndex(quote => quote.Closer == codePoint) is var match and >= 0 && !IsApostrophe(clusters, i))
            {
                var opener = open[match].Index;
                if (clusters[opener].Face != clusters[i].Face)
                {
                    (clusters[opener].Face, clusters[i].Face) = (ownFaces[opener], ownFaces[opener]);
                }

                // Only this pair ends: in “a ‘b” c’ the inner one crosses it and closes later.
                open.RemoveAt(match);
            }
            else if (QuotePairs.FirstOrDefault(pair => pair.Opener == codePoint) is { Opener: > 0 } opening)
            {
                open.Add((i, opening.Closer));
            }
        }
    }

    // The ’ of "It’s" closes nothing; the one of ‘Hi’他說 does, since no word has Latin on one side and CJK on the other.
    private static bool IsApostrophe(Cluster[] clusters, int i) =>
        clusters[i].CodePoint == '’' && i > 0 && i + 1 < clusters.Length
            && IsLatinLetterOrDigit(clusters[i - 1].CodePoint) && IsLatinLetterOrDigit(clusters[i + 1].CodePoint);

    private static bool IsLatinLetterOrDigit(int codePoint) => IsLetterOrDigit(codePoint) && IsLatin(codePoint);

    // A CJK face draws Latin punctuation full-width, which opens gaps in "It’s" and around the quotes of an English
    // sentence. Punctuation whose nearest letters or digits are Latin, on both sides or on the only side that has any,
    // takes the Latin face; beside a CJK word, as in 他說“Hello”, it keeps the face that it has.
    private static void KeepLatinPunctuationLatin(string text, Cluster[] clusters, FontChoice font)
    {
        bool? latinBefore = null;
        for (int start = 0, end; start < clusters.Length; start = end)
        {
            end = start + 1;
            if (IsLetterOrDigit(clusters[start].CodePoint))
            {
                latinBefore = IsLatin(clusters[start].CodePoint);
                continue;
            }

            while (end < clusters.Length && !IsLetterOrDigit(clusters[end].CodePoint))
            {
                end++;
            }

            bool? latinAfter = end < clusters.Length ? IsLatin(clusters[end].CodePoint) : null;
            if ((latinBefore, latinAfter) is (true, true or null) or (null, true))
            {
                UseLatinFaceForPunctuation(text, clusters, start, end, font);
            }
        }
    }

    private static void UseLatinFaceForPunctuation(string text, Cluster[] clusters, int start, int end, FontChoice font)
    {
        for (var i = start; i < end; i++)
        {
            var length = (i + 1 < clusters.Length ? clusters[i + 1].Start : text.Length) - clusters[i].Start;
            if (IsLatinPunctuation(clusters[i].CodePoint)
                && font.LatinFaceFor(text.AsSpan(clusters[i].Start, length)) is { } latin)
            {
                clusters[i].Face = latin;
            }
        }
    }

    private static bool IsLetterOrDigit(int codePoint) => Rune.IsLetterOrDigit(new Rune(codePoint));

    private static bool IsLatin(int codePoint) => codePoint is < 0x250 or (>= 0x1E00 and <= 0x1EFF);

    // Below the CJK blocks, whose own punctuation is meant to be full-width.
    private static bool IsLatinPunctuation(int codePoint) =>
        codePoint < 0x2E80 && Rune.GetUnicodeCategory(new Rune(codePoint)) is >= UnicodeCategory.ConnectorPunctuation
            and <= UnicodeCategory.OtherPunctuation;

    // Lines always run left to right; Hebrew and Arabic phrases, with the spaces inside them, are turned round in place.
    private static void MarkRightToLeftRuns(Span<Cluster> clusters)
    {
        var previous = -1;
        for (var i = 0; i < clusters.Length; i++)
        {
            if (clusters[i].CodePoint is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC))
            {
                for (var inside = previous < 0 ? i : previous; inside <= i; inside++)
                {
                    clusters[inside].IsRightToLeft = true;
                }

                previous = i;
            }
            else if (!clusters[i].IsSpace)
            {
                previous = -1;
            }
        }
    }

    private static bool IsControl(in Cluster cluster) => cluster.IsLineEnd || Rune.IsControl(new Rune(cluster.CodePoint));

    private int EndOfRun(int start)
    {
        var first = Clusters[start];
        var end = start + 1;
        while (end < Clusters.Length && Clusters[end].Face == first.Face && Clusters[end].IsRightToLeft == first.IsRightToLeft
            && IsControl(Clusters[end]) == IsControl(first))
        {
            end++;
        }

        return end;
    }

    private void ShapeRun(Buffer buffer, int start, int end)
    {
        var (face, backwards) = (Clusters[start].Face, Clusters[start].IsRightToLeft);
        buffer.ClearContents();
        buffer.AddUtf16(Text, StartOf(start), StartOf(end) - StartOf(start));
        buffer.Direction = backwards ? Direction.RightToLeft : Direction.LeftToRight;

        // Left to guess, the shaper would take the process's locale and swap in that region's forms of the Han characters.
        buffer.Language = new Language("und");
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var em = 1f / face.UnitsPerEm;
        var owner = backwards ? end - 1 : start;
        for (var i = 0; i < infos.Length; i++)
        {
            owner = ClusterAt((int)infos[i].Cluster, owner);
            ref var cluster = ref Clusters[owner];
            if (cluster.GlyphCount++ == 0)
            {
                cluster.FirstGlyph = glyphs.Count;
            }

            var left = cluster.Advance + positions[i].XOffset * em;
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, left, -positions[i].YOffset * em));
            cluster.Advance += positions[i].XAdvance * em;
        }
    }

    private int ClusterAt(int textIndex, int near)
    {
        while (StartOf(near) > textIndex)
        {
            near--;
        }

        while (StartOf(near + 1) <= textIndex)
        {
            near++;
        }

        return near;
    }
}
