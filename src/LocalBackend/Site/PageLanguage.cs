namespace LocalBackend.Site;

/// <summary>
/// The language of the page being served: the one that its address names, as the stores' links and the mails' links do,
/// else the first of the reader's browser that the site is written in, else English.
/// </summary>
internal static class PageLanguage
{
    public const string English = "en-US";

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
            : request.GetTypedHeaders().AcceptLanguage.OrderByDescending(choice => choice.Quality ?? 1).Select(choice => $"{choice.Value}");
        return asked.Select(Html.WrittenIn).FirstOrDefault(language => language is not null) ?? English;
    }
}
