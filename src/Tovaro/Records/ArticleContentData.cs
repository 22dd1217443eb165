using Newtonsoft.Json;
using Render.Apis;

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

    /// <summary>The articles of a reply, up to one that cannot be read: those before it are still worth showing.</summary>
    public static async Task<List<ArticleContentData>> Read(Task<JObject> findArticle)
    {
        List<ArticleContentData> articles = [];
        foreach (var entry in (await findArticle).SelectTokens("data.findArticle.list[*]"))
        {
            try
            {
                articles.Add(entry.As<ArticleContentData>() ?? new());
            }
            catch (JsonException failure)
            {
                Log.Error($"The article {entry.TextAt("uuid")} cannot be read: {failure.Message}");
                break;
            }
        }

        return articles;
    }

    public void OpenArticle() => Device.OpenInBrowser($"{CommonUtilities.Env.Platform.BaseUrl}/article/{Uuid}");
}
