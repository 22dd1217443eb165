using System.Reflection;
using Stage.Localization;

namespace Tests.Support;

/// <summary>Checks a store's label tables against its English one.</summary>
public static class LabelTables
{
    private static readonly string[] Languages =
        ["de-DE", "es-ES", "fr-FR", "ja-JP", "ko-KR", "pt-BR", "ru-RU", "th-TH", "tr-TR", "vi-VN", "zh-CN", "zh-TW"];

    /// <summary>Fails unless every language has the same labels, each with as many places to fill.</summary>
    public static void AssertComplete(Assembly assembly, string folder)
    {
        var tables = new TextTables(assembly, folder);
        HashSet<(string, int)> Shape(string language) => [.. tables.Of(language).Select(label => (label.Key, label.Value.Count('{')))];

        foreach (var language in Languages)
        {
            var differing = Shape(language);
            differing.SymmetricExceptWith(Shape("en-US"));
            if (differing.Count > 0)
            {
                throw new InvalidOperationException($"{language} differs from en-US in: {string.Join(", ", differing)}");
            }
        }
    }
}
