namespace LocalBackend.Site;

/// <summary>
/// The language of the page being served: the one that its address names, as the stores' links and the mails' links do,
/// else the reader's browser's most wanted one that the site is written in, by the family it belongs to, else English.
/// </summary>
internal static class PageLanguage
{
    public const string English = "en-US";

    private const string TraditionalChinese = "zh-TW";

    // Where a browser names Chinese by its script or by a place, these say the traditional characters.
    private static readonly HashSet<string> TraditionalChineseMarks =
        new(["Hant", "TW", "HK", "MO"], StringComparer.OrdinalIgnoreCase);

    private static readonly AsyncLocal<string?> OfThisRequest = new();

    public static string Current => OfThisRequest.Value ?? English;

    /// <summary>Takes the language of each request before its page is made.</summary>
    public static void UsePageLanguages(this WebApplication app) => app.Use((context, next) =>
    {
        OfThisRequest.Value = Of(context.Request);
        return next(context);
    });

    /// <summary>The parameter by which a link names the language of the page that it leads to.</summary>
    public static string Parameter(string language) => $"lang={Uri.EscapeDataString(language)}";

    private static string Of(HttpRequest request)
    {
        var named = request.RouteValues["language"] as string ?? request.Query["lang"].FirstOrDefault();
        var asked = named is not null
            ? [named]
            : request.GetTypedHeaders().AcceptLanguage
                .Where(choice => (choice.Quality ?? 1) > 0)
                .OrderByDescending(choice => choice.Quality ?? 1)
                .Select(choice => $"{choice.Value}");
        return asked.Select(WrittenFor).FirstOrDefault(language => language is not null) ?? English;
    }

    /// <summary>The language that the pages are written in for a reader of <paramref name="language"/>, or null.</summary>
    private static string? WrittenFor(string language)
    {
        var parts = language.Split('-');
        return parts[0].ToLowerInvariant() switch
        {
            "en" => English,
            "zh" when !parts.Contains("Hans", StringComparer.OrdinalIgnoreCase)
                && parts.Skip(1).Any(TraditionalChineseMarks.Contains) => Html.WrittenIn(TraditionalChinese),
            _ => Html.WrittenIn(language),
        };
    }
}
