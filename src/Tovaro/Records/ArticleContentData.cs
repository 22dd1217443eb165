namespace Tovaro.Records;

/// <summary>A news article. The app shows its beginning; the whole is on the web site.</summary>
public sealed class ArticleContentData
{
    public string Uuid { get; init; } = "";

    public string Category { get; init; } = "";

    public string Headline { get; init; } = "";

    public string Text { get; init; } = "";

    public DateTimeOffset PublishedAt { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public static async Task<List<ArticleContentData>> Read(Task<JObject> findArticle) =>
        (await findArticle).ListOf<ArticleContentData>("findArticle");

    public void OpenArticle() => Device.OpenInBrowser($"{CommonUtilities.Env.Platform.BaseUrl}/article/{Uuid}");
}
