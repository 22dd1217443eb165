namespace Storefront.Languages;

/// <summary>An interface language that the storefronts offer.</summary>
/// <param name="Iso">The code that is stored and passed around, such as "zh-TW".</param>
/// <param name="Title">The language's own name for itself.</param>
/// <param name="LocalizationName">Its name in English.</param>
public sealed record LanguageOption(string Iso, string Title, string LocalizationName)
{
    internal static readonly IReadOnlyList<LanguageOption> All =
    [
        new("de-DE", "Deutsch", "German"),
        new("en-US", "English", "English"),
        new("es-ES", "Español", "Spanish (Castilian)"),
        new("fr-FR", "Français", "French (France)"),
        new("ja-JP", "日本語", "Japanese"),
        new("ko-KR", "한국어", "Korean"),
        new("pt-BR", "Português", "Brazilian Portuguese"),
        new("ru-RU", "ру\u0301сский язы\u0301к", "Russian"),
        new("th-TH", "ภาษาไทย", "Thai"),
        new("tr-TR", "Türkçe", "Turkish"),
        new("vi-VN", "Tiếng Việt", "Vietnamese"),
        new("zh-CN", "简体中文", "Chinese (Simplified)"),
        new("zh-TW", "繁體中文", "Chinese (Traditional)"),
    ];

    public string Code => Iso;

    public string File => $"{Iso}.js";

    /// <summary>Whether the device is set to this language, in whatever region.</summary>
    public bool MatchesDevice => WrittenLanguage(Stage.Device.Language) == WrittenLanguage(Iso);

    // Only for Chinese does the region matter, since it decides the script. Chinese with neither names no script, so it is
    // neither of the two that are offered.
    private static string WrittenLanguage(string code) => code.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-hant",
        ["zh", _, ..] => "zh-hans",
        var parts => parts[0],
    };
}
