using System.Text;

namespace Stage.Text;

/// <summary>A family in one style, with the order in which other faces stand in for the characters that it lacks.</summary>
internal readonly record struct FontChoice(string Family, string CjkFamily, bool Bold, bool Italic)
{
    /// <summary>The face that sets the line height, so that lines stay even whatever scripts they mix.</summary>
    public FontFace Primary =>
        Fonts.Find(Family, Bold, Italic) ?? Fonts.Find(Fonts.Latin, Bold, Italic) ?? Fonts.LastResort(Bold, Italic);

    public static FontChoice Of(string builtInFamily, string language, bool bold = false, bool italic = false) =>
        new(Fonts.InstalledName(builtInFamily), Fonts.CjkFamilyOf(language), bold, italic);

    /// <summary>Kana or Hangul in a text say better than the interface language whose Han forms it wants.</summary>
    public FontChoice SuitedTo(string text) =>
        text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA') ? this with { CjkFamily = Fonts.Japanese }
        : text.AsSpan().ContainsAnyInRange('\uAC00', '\uD7A3') ? this with { CjkFamily = Fonts.Korean }
        : this;

    /// <summary>The first face that has the whole cluster, else one that has its base character.</summary>
    public FontFace FaceFor(ReadOnlySpan<char> cluster)
    {
        var primary = Primary;
        if (Covers(primary, cluster))
        {
            return primary;
        }

        foreach (var name in (ReadOnlySpan<string>)[Fonts.Latin, Fonts.Thai, CjkFamily])
        {
            if (Fonts.Find(name, Bold, Italic) is { } face && Covers(face, cluster))
            {
                return face;
            }
        }

        Rune.DecodeFromUtf16(cluster, out var first, out _);
        return Fonts.FindWith(first.Value, Bold) ?? primary;
    }

    /// <summary>The Latin face, when it has the whole cluster.</summary>
    public FontFace? LatinFaceFor(ReadOnlySpan<char> cluster) =>
        Fonts.Find(Fonts.Latin, Bold, Italic) is { } face && Covers(face, cluster) ? face : null;

    private static bool Covers(FontFace face, ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (!IsInvisible(rune) && !face.Has(rune.Value))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF;
}
