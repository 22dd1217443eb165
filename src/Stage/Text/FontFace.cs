using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Stage.Text;

/// <summary>One installed typeface, ready for shaping and drawing. Its measures are in ems.</summary>
internal sealed class FontFace
{
    private const float SyntheticSlant = -0.2f;

    private readonly SKTypeface typeface;

    public FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        UnitsPerEm = Math.Max(1, typeface.UnitsPerEm);

        // The blob maps the font file instead of copying it, which matters for the 20 MB CJK collections.
        var stream = typeface.OpenStream(out var index);
        using var blob = stream?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();

        Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = (float)extents.Ascender / UnitsPerEm;
        LineHeight = (float)(extents.Ascender - extents.Descender + extents.LineGap) / UnitsPerEm;
    }

    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    public float Ascent { get; }

    public float LineHeight { get; }

    public string Name => typeface.FamilyName;

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    public SKFont CreateFont(float size, bool italic) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        SkewX = italic && !typeface.IsItalic ? SyntheticSlant : 0,
    };
}
