namespace Render.Utils;

/// <summary>Changes the case of part of a text: from an index on, or so many characters of it.</summary>
public static class StringExtension
{
    public static string ToUpper(string text, int index, int? count = null) =>
        Change(text, index, count ?? text.Length - index, part => part.ToUpperInvariant());

    public static string ToLower(string text, int index, int? count = null) =>
        Change(text, index, count ?? text.Length - index, part => part.ToLowerInvariant());

    private static string Change(string text, int index, int count, Func<string, string> change) =>
        text[..index] + change(text.Substring(index, count)) + text[(index + count)..];
}
