/*
 * Turns ranges of shaped clusters into positioned glyphs, scaled from ems by the font size and
 * collected in one run per face. The public Add may be called repeatedly, with the caller's pen
 * carrying the position between calls; Build then makes a blob of everything gathered so far.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Text;

/// <summary>Gathers placed glyphs by face, to be drawn in one call.</summary>
internal sealed class GlyphRuns(float fontSize, bool italic)
{
    private readonly Dictionary<FontFace, (List<ushort> Ids, List<SKPoint> Places)> runs = [];

    /// <summary>Places a range of clusters from the pen rightwards, and moves the pen past them.</summary>
    public void Add(ShapedText text, int start, int end, ref SKPoint pen)
    {
        while (start < end)
        {
            var phraseEnd = start + 1;
            // Neighbouring right-to-left clusters form one phrase, walked from its end; any other
            // cluster is a phrase of one. With clusters 1 and 2 of 0 to 3 right-to-left, the order
            // is 0, 2, 1, 3.
            while (text.Clusters[start].IsRightToLeft && phraseEnd < end && text.Clusters[phraseEnd].IsRightToLeft)
            {
                phraseEnd++;
            }

            for (var i = phraseEnd - 1; i >= start; i--)
            {
                Add(text, text.Clusters[i], pen);
                pen.X += text.Clusters[i].Advance * fontSize;
            }

            start = phraseEnd;
        }
    }

    public SKTextBlob? Build()
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var (face, run) in runs)
        {
            using var font = face.CreateFont(fontSize, italic);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(run.Ids), font, CollectionsMarshal.AsSpan(run.Places));
        }

        return builder.Build();
    }

    private void Add(ShapedText text, in Cluster cluster, SKPoint pen)
    {
        for (var i = 0; i < cluster.GlyphCount; i++)
        {
            // Looked up per glyph, so a cluster without glyphs, such as a tab, adds no empty run.
            if (!runs.TryGetValue(cluster.Face, out var run))
            {
                runs[cluster.Face] = run = ([], []);
            }

            var glyph = text.Glyphs[cluster.FirstGlyph + i];
            run.Ids.Add(glyph.Id);
            run.Places.Add(new SKPoint(pen.X + glyph.X * fontSize, pen.Y + glyph.Y * fontSize));
        }
    }
}
