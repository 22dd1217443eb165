using System.Reflection;
using Stage.Localization;

namespace Render.Popups;

/// <summary>Built-in texts by locale, from embedded tables. A text that a locale lacks comes from the table "Default".</summary>
public sealed class LocaleTexts
{
    private const string DefaultLocale = "Default";

    private readonly TextTables[] sources;

    private LocaleTexts(TextTables[] sources) => this.sources = sources;

    /// <summary>The texts of signing in, which the storefronts build on.</summary>
    public static LocaleTexts SignIn { get; } = new([new TextTables(typeof(LocaleTexts).Assembly, "Render.Popups.Texts")]);

    /// <summary>These texts together with those of another folder.</summary>
    public LocaleTexts With(Assembly assembly, string folder) => new([.. sources, new TextTables(assembly, folder)]);

    /// <param name="locale">A name such as "ZH_TW" or "zh_tw". Any other form, "zh-TW" included, names no locale.</param>
    /// <param name="key">The text's key.</param>
    public string? Find(string locale, string key) =>
        (IsLocaleName(locale) ? FindExactly(locale, key) : null) ?? FindExactly(DefaultLocale, key);

    private static bool IsLocaleName(string name) =>
        !name.Contains('-') && (name == name.ToUpperInvariant() || name == name.ToLowerInvariant());

    private string? FindExactly(string locale, string key) =>
        sources.Select(source => source.Find(locale, key)).FirstOrDefault(text => text is not null);
}
