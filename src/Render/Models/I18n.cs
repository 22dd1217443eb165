/*
 * Looks up texts for the current language, first in the game's table and then in a list the caller
 * passes. Table and language are static: a stage reset clears both, Destroy only the table.
 */
using System.Diagnostics.CodeAnalysis;
using Stage;

namespace Render.Models;

/// <summary>The running game's translation table and current language.</summary>
public static class I18n
{
    private static List<I18nConfig>? config;

    static I18n() => StageLoop.Resetting += () => (config, Locale) = (null, "");

    public static string? Locale { get; private set; } = "";

    public static List<I18nConfig>? SetConfig(List<I18nConfig>? t) => config = t;

    public static string? SetLocale(string? langCode) => Locale = langCode;

    /// <summary>The game's translation of a key, else the local list's. Without both lists nothing is translated.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Trans(string? key, IEnumerable<I18nConfig>? localConfig, string? defaultValue)
    {
        // A null local list turns translation off even when the game's table has the key; an empty
        // list does not.
        if (string.IsNullOrWhiteSpace(Locale) || string.IsNullOrWhiteSpace(key) || localConfig is null || config is null)
        {
            return defaultValue;
        }

        return Find(config, key) ?? Find(localConfig, key) ?? defaultValue;
    }

    public static void Destroy() => config = null;

    /// <summary>
    /// Only the first entry for the language and key counts; if its value is empty, the search
    /// moves on to the next table.
    /// </summary>
    private static string? Find(IEnumerable<I18nConfig> table, string key) =>
        table.FirstOrDefault(entry => entry?.Lang == Locale && entry?.Key == key)?.Value is { Length: > 0 } value ? value : null;
}
