/*
 * Chooses a font family for a locale: first the game's own choice from its metadata, then the
 * built-in family, then whatever Default gives. The game's choice is read anew on each call and
 * counts only if it is on the white list.
 */
using Render.Models;

namespace Render.Utils;

/// <summary>The built-in font family of each locale, which the running game may replace by another built-in one.</summary>
public static class Font
{
    private static readonly Dictionary<ELocaleType, string> BuiltIn = new()
    {
        [ELocaleType.Default] = "NotoSans-Medium",
        [ELocaleType.ZH_TW] = "NotoSansCJKtc-Medium",
        [ELocaleType.ZH_CN] = "NotoSansCJKsc-Medium",
        [ELocaleType.JA_JP] = "NotoSansCJKjp-Medium",
        [ELocaleType.TH_TH] = "NotoSansThai-Medium",
        [ELocaleType.KO_KR] = "NotoSansCJKkr-Medium",
    };

    /// <summary>
    /// Language codes are matched against these names, so renaming one changes which codes are
    /// understood.
    /// </summary>
    public enum ELocaleType
    {
        Default,
        ZH_TW,
        ZH_CN,
        JA_JP,
        TH_TH,
        KO_KR,
        EN_US,
    }

    public static IReadOnlySet<string> FontFamilyWhiteList { get; } = BuiltIn.Values.Append("NanumSquareNeo-Variable").ToHashSet();

    /// <summary>The family for a language code such as "zh-TW" or "zh_tw".</summary>
    public static string GetFontFamily(string? locale) => GetFontFamily(LocaleOf(locale) ?? ELocaleType.Default);

    /// <summary>
    /// EN_US has no built-in family and falls back to Default, whose entry in BuiltIn ends the
    /// recursion.
    /// </summary>
    public static string GetFontFamily(ELocaleType locale) =>
        ChosenByGame(locale) ?? BuiltIn.GetValueOrDefault(locale) ?? GetFontFamily(ELocaleType.Default);

    /// <summary>
    /// Only the first entry for the locale is considered, even if its family is refused.
    /// </summary>
    private static string? ChosenByGame(ELocaleType locale) =>
        Game.Data.App.Meta.Render.TextFontFamily?.Find(entry => LocaleOf(entry.Lang) == locale)?.Value is { } family
        && FontFamilyWhiteList.Contains(family) ? family : null;

    private static ELocaleType? LocaleOf(string? code) =>
        FastEnum<ELocaleType>.TryParse(code?.ToLowerInvariant().Replace('-', '_'), out var locale, EParseCase.Lower) ? locale : null;
}
