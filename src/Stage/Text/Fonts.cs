using SkiaSharp;

namespace Stage.Text;

/// <summary>
/// The built-in font families and the installed faces behind them. A face is opened when a character first needs it
/// and kept for the life of the process, so a start-up in English never touches the CJK files.
/// </summary>
public static class Fonts
{
    public const string DefaultFamily = "NotoSans-Medium";

    internal const string Latin = "Noto Sans";
    internal const string Thai = "Noto Sans Thai";
    internal const string TraditionalChinese = "Noto Sans CJK TC";
    internal const string SimplifiedChinese = "Noto Sans CJK SC";
    internal const string Japanese = "Noto Sans CJK JP";
    internal const string Korean = "Noto Sans CJK KR";

    private static readonly Dictionary<string, string> InstalledNames = new()
    {
        [DefaultFamily] = Latin,
        ["NotoSansThai-Medium"] = Thai,
        ["NotoSansCJKtc-Medium"] = TraditionalChinese,
        ["NotoSansCJKsc-Medium"] = SimplifiedChinese,
        ["NotoSansCJKjp-Medium"] = Japanese,
        ["NotoSansCJKkr-Medium"] = Korean,
        ["NanumSquareNeo-Variable"] = Korean,
    };

    private static readonly Dictionary<(string Name, bool Bold, bool Italic), FontFace?> Faces = [];
    private static readonly Dictionary<(int CodePoint, bool Bold), FontFace?> RareCharacters = [];

    public static bool IsBuiltIn(string family) => InstalledNames.ContainsKey(family);

    /// <summary>The installed family that draws a built-in one; an unknown name gets the default.</summary>
    internal static string InstalledName(string family) => InstalledNames.GetValueOrDefault(family, Latin);

    /// <summary>The CJK face whose forms of the shared Han characters readers of a language expect.</summary>
    internal static string CjkFamilyOf(string language) => language.Replace('_', '-').ToLowerInvariant().Split('-') switch
    {
        ["ja", ..] => Japanese,
        ["ko", ..] => Korean,
        ["zh"] or ["zh", "cn" or "sg" or "hans", ..] => SimplifiedChinese,
        _ => TraditionalChinese,
    };

    internal static FontFace? Find(string installedName, bool bold, bool italic)
    {
        var key = (installedName, bold, italic);
        if (!Faces.TryGetValue(key, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(installedName, StyleOf(bold, italic));
            Faces[key] = face = typeface is null ? null : new FontFace(typeface);
        }

        return face;
    }

    /// <summary>Any installed face that has the character, for the scripts that no built-in family covers.</summary>
    internal static FontFace? FindWith(int codePoint, bool bold)
    {
        if (!RareCharacters.TryGetValue((codePoint, bold), out var face))
        {
            var typeface = SKFontManager.Default.MatchCharacter(Latin, StyleOf(bold, italic: false), null, codePoint);
            RareCharacters[(codePoint, bold)] = face = typeface is null ? null : Find(typeface.FamilyName, bold, italic: false);
        }

        return face;
    }

    /// <summary>The system's own face, for a machine on which the Noto families are not installed.</summary>
    internal static FontFace LastResort(bool bold, bool italic)
    {
        var key = ("", bold, italic);
        if (Faces.GetValueOrDefault(key) is { } known)
        {
            return known;
        }

        Log.Warning("The Noto fonts are not installed; text is drawn in the system's font.");
        return Faces[key] = new FontFace(SKTypeface.FromFamilyName(null, StyleOf(bold, italic)));
    }

    private static SKFontStyle StyleOf(bool bold, bool italic) => (bold, italic) switch
    {
        (true, true) => SKFontStyle.BoldItalic,
        (true, false) => SKFontStyle.Bold,
        (false, true) => SKFontStyle.Italic,
        _ => SKFontStyle.Normal,
    };
}
