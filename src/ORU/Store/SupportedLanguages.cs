namespace ORU.Store;

/// <summary>Sums up a game's languages in one line.</summary>
public static class SupportedLanguages
{
    private const string TraditionalChinese = "zh-TW";

    /// <summary>Names the device's language if the game has it, else Traditional Chinese, else its first, and counts the rest.</summary>
    public static string Describe(IReadOnlyList<string> codes)
    {
        var device = CommonUtilities.LanguageOptions.FirstOrDefault(option => option.MatchesDevice)?.Iso ?? Localizer.FallbackLanguage;
        return codes switch
        {
            [] => Localizer.Get("oru/store/noLanguage"),
            [TraditionalChinese] => TitleOf(TraditionalChinese),
            _ => Localizer.Format(
                "oru/store/languages", TitleOf(new[] { device, TraditionalChinese }.FirstOrDefault(codes.Contains) ?? codes[0]), codes.Count - 1),
        };
    }

    private static string TitleOf(string code) => CommonUtilities.LanguageOptions.FirstOrDefault(option => option.Iso == code)?.Title ?? code;
}
