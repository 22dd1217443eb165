using System.Reflection;
using Newtonsoft.Json;

namespace Stage.Localization;

/// <summary>
/// Texts by language and key, from a folder of embedded JSON files named after their language ("zh-TW.json"), each one flat
/// object. A file is read when its language is first asked for.
/// </summary>
public sealed class TextTables
{
    private const string Extension = ".json";

    private readonly Dictionary<string, Lazy<Dictionary<string, string>>> tables;

    /// <param name="assembly">The assembly that embeds the files.</param>
    /// <param name="folder">Their folder as a namespace: the root namespace and the path, such as "Shop.Labels.Tables".</param>
    public TextTables(Assembly assembly, string folder)
    {
        tables = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(folder + ".", StringComparison.Ordinal)
                && name.EndsWith(Extension, StringComparison.Ordinal))
            .ToDictionary(
                name => LanguageKey(name[(folder.Length + 1)..^Extension.Length]),
                name => new Lazy<Dictionary<string, string>>(() => Read(assembly, name)));
        if (tables.Count == 0)
        {
            throw new ArgumentException(
                $"{assembly.GetName().Name} embeds no JSON file under {folder}; list them as EmbeddedResource.");
        }
    }

    /// <summary>The form in which language codes are compared: "zh-TW" becomes "zh_tw".</summary>
    public static string LanguageKey(string code) => code.Replace('-', '_').ToLowerInvariant();

    /// <summary>All texts of a language; empty when it has no file.</summary>
    public IReadOnlyDictionary<string, string> Of(string language) =>
        tables.GetValueOrDefault(LanguageKey(language))?.Value ?? [];

    public string? Find(string language, string key) => Of(language).GetValueOrDefault(key);

    private static Dictionary<string, string> Read(Assembly assembly, string name)
    {
        using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
        return JsonConvert.DeserializeObject<Dictionary<string, string>>(reader.ReadToEnd()) ?? [];
    }
}
