using System.Globalization;
using System.Net;
using System.Text.Json;

namespace LocalBackend.Site;

/// <summary>A piece of markup. Whatever is put into one is escaped, unless it is markup itself.</summary>
internal sealed record Html(string Markup)
{
    private static readonly Html Style = new(Resources.Read("style.css"));

    private static readonly Dictionary<string, string> Chinese =
        JsonSerializer.Deserialize<Dictionary<string, string>>(Resources.Read("texts.zh-TW.json"))!;

    public static Html Of(FormattableString template) =>
        new(string.Format(CultureInfo.InvariantCulture, template.Format, [.. template.GetArguments().Select(Escaped)]));

    /// <summary>
    /// A text followed by its Chinese, if it has one: most links to these pages do not name the reader's language.
    /// </summary>
    public static Html Text(string english, object? value = null)
    {
        string Filled(string text) => text.Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture));

        return Chinese.TryGetValue(english, out var chinese)
            ? Of($"""{Filled(english)} <span lang="zh-TW">{Filled(chinese)}</span>""")
            : Of($"{Filled(english)}");
    }

    public static IResult Page(string title, FormattableString body, int status = StatusCodes.Status200OK) => Results.Content(
        Of($"""
            <!doctype html>
            <html lang="en"><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <meta name="referrer" content="no-referrer"><title>{title}</title><style>{Style}</style>
            <h1>{Text(title)}</h1>
            {Of(body)}
            </html>
            """).Markup,
        "text/html; charset=utf-8", statusCode: status);

    public static IResult Message(string title, string text, int status = StatusCodes.Status200OK) =>
        Message(title, Text(text), status);

    public static IResult Message(string title, Html text, int status = StatusCodes.Status200OK) =>
        Page(title, $"<p>{text}</p>", status);

    private static string Escaped(object? value) => value switch
    {
        Html html => html.Markup,
        IEnumerable<Html> pieces => string.Concat(pieces.Select(piece => piece.Markup)),
        _ => WebUtility.HtmlEncode(Convert.ToString(value, CultureInfo.InvariantCulture)) ?? "",
    };
}
