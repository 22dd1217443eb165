using System.Globalization;
using System.Net;
using System.Text.Json;

namespace LocalBackend.Site;

/// <summary>A piece of markup. Whatever is put into one is escaped, unless it is markup itself.</summary>
internal sealed record Html(string Markup)
{
    private static readonly Html Style = new(Resources.Read("style.css"));

    // The English texts are the keys of the others.
    private static readonly Dictionary<string, Dictionary<string, string>> Translations =
        new(StringComparer.OrdinalIgnoreCase) { ["zh-TW"] = Read("zh-TW") };

    public static Html Of(FormattableString template) =>
        new(string.Format(CultureInfo.InvariantCulture, template.Format, [.. template.GetArguments().Select(Escaped)]));

    /// <summary>The language that the pages are written in by the name that a client gave it, or null.</summary>
    public static string? WrittenIn(string language) =>
        language.Equals(PageLanguage.English, StringComparison.OrdinalIgnoreCase) ? PageLanguage.English
        : Translations.Keys.FirstOrDefault(known => known.Equals(language, StringComparison.OrdinalIgnoreCase));

    /// <summary>A text in the page's language, or in English where it has no translation.</summary>
    public static Html Text(string english, object? value = null)
    {
        var text = Translations.GetValueOrDefault(PageLanguage.Current)?.GetValueOrDefault(english) ?? english;
        return Of($"{text.Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture))}");
    }

    public static IResult Page(string title, FormattableString body, int status = StatusCodes.Status200OK) => Results.Content(
        Of($"""
            <!doctype html>
            <html lang="{PageLanguage.Current}"><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <meta name="referrer" content="no-referrer"><title>{Text(title)}</title><style>{Style}</style>
            <h1>{Text(title)}</h1>
            {Of(body)}
            </html>
            """).Markup,
        "text/html; charset=utf-8", statusCode: status);

    public static IResult Message(string title, string text, int status = StatusCodes.Status200OK) =>
        Message(title, Text(text), status);

    public static IResult Message(string title, Html text, int status = StatusCodes.Status200OK) =>
        Page(title, $"<p>{text}</p>", status);

    private static Dictionary<string, string> Read(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(Resources.Read($"texts.{language}.json"))!;

    private static string Escaped(object? value) => value switch
    {
        Html html => html.Markup,
        IEnumerable<Html> pieces => string.Concat(pieces.Select(piece => piece.Markup)),
        _ => WebUtility.HtmlEncode(Convert.ToString(value, CultureInfo.InvariantCulture)) ?? "",
    };
}
