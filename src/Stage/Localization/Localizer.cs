using System.Globalization;
using System.Reflection;

namespace Stage.Localization;

/// <summary>
/// The interface's current language and its texts. A text missing there comes from English, and failing that is its key.
/// </summary>
public static class Localizer
{
    public const string FallbackLanguage = "en-US";

    // Embedded tables never change, so they outlast a reset.
    private static readonly OrderedDictionary<string, TextTables> Sources = [];

    static Localizer() => StageLoop.Resetting += Reset;

    public static event Action? LanguageChanged;

    /// <summary>An ISO code such as "zh-TW".</summary>
    public static string Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;

                // A text that stays the same may still take another face, and so another size.
                Layout.Layouts.Invalidate();
                LanguageChanged?.Invoke();
            }
        }
    } = FallbackLanguage;

    /// <summary>Adds the <see cref="TextTables"/> of a folder, once however often it is called. Earlier folders win.</summary>
    public static void AddTables(Assembly assembly, string folder)
    {
        if (!Sources.ContainsKey(folder))
        {
            Sources.Add(folder, new TextTables(assembly, folder));
        }
    }

    public static bool Has(string key) => Find(key) is not null;

    public static string Get(string key) => Find(key) ?? key;

    /// <summary>The text with its "{0}" places filled.</summary>
    public static string Format(string key, params object?[] arguments) =>
        Find(key) is { } text ? string.Format(CultureInfo.InvariantCulture, text, arguments) : key;

    private static string? Find(string key) => Find(Language, key) ?? Find(FallbackLanguage, key);

    private static string? Find(string language, string key) =>
        Sources.Values.Select(source => source.Find(language, key)).FirstOrDefault(text => text is not null);

    private static void Reset()
    {
        LanguageChanged = null;
        Language = FallbackLanguage;
    }
}
