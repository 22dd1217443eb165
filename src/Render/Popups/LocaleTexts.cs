using System.Reflection;
using Render.Utils;
using Stage.Localization;

namespace Render.Popups;

/// <summary>Built-in texts by locale, from embedded tables. A text that a locale lacks comes from the table "Default".</summary>
public sealed class LocaleTexts
{
    private readonly TextTables[] sources;

    private LocaleTexts(TextTables[] sources) => this.sources = sources;

    /// <summary>The texts of signing in, which the storefronts build on.</summary>
    public static LocaleTexts SignIn { get; } = new([new TextTables(typeof(LocaleTexts).Assembly, "Render.Popups.Texts")]);

    /// <param name="name">A name such as "ZH_TW" or "zh_tw". Any other form, "zh-TW" included, gives the default.</param>
    public static ELocaleType LocaleNamed(string name) =>
        FastEnum<ELocaleType>.TryParse(name, out var locale, EParseCase.Matched | EParseCase.Lower) ? locale : default;

    /// <summary>These texts together with those of another folder.</summary>
    public LocaleTexts With(Assembly assembly, string folder) => new([.. sources, new TextTables(assembly, folder)]);

    public string? Find(string locale, string key) => FindIn(LocaleNamed(locale), key) ?? FindIn(ELocaleType.Default, key);

    /// <summary>The text in that locale's own table.</summary>
    public string? FindIn(ELocaleType locale, string key) =>
        sources.Select(source => source.Find(locale.ToString(), key)).FirstOrDefault(text => text is not null);
}
