using Render.Apis;
using Tovaro.Home.Configuration;

namespace Tovaro.Records;

/// <summary>
/// A news article. The app shows its beginning; the whole is on the web site. Its category, headline and text are in the
/// interface language when its translations have that language, else in the article's own.
/// </summary>
public sealed class ArticleContentData
{
    private readonly string category = "";
    private readonly string headline = "";
    private readonly string text = "";

    public string Uuid { get; init; } = "";

    public string Category { get => CategoryIn(CommonUtilities.GetLang()); init => category = value; }

    public string Headline { get => HeadlineIn(CommonUtilities.GetLang()); init => headline = value; }

    public string Text { get => Translated("text", text, CommonUtilities.GetLang()); init => text = value; }

    public DateTimeOffset PublishedAt { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    /// <summary>The translations, as the home configuration gives its own: a key, a language such as "zh_tw" and a value.</summary>
    public JToken? T { get; init; }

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
            catch (BackendException failure)
            {
                Log.Error($"The article {entry.TextAt("uuid")} cannot be read: {failure.Message}");
                break;
            }
        }

        return articles;
    }

    /// <summary>The category in a language, such as "zh_tw", if the article has it so.</summary>
    public string CategoryIn(string language) => Translated("category", category, language);

    /// <summary>The headline in a language, such as "zh_tw", if the article has it so.</summary>
    public string HeadlineIn(string language) => Translated("headline", headline, language);

    public void OpenArticle() => Device.OpenInBrowser($"{CommonUtilities.Env.Platform.BaseUrl}/article/{Uuid}");

    private string Translated(string key, string own, string language) =>
        (T as JArray)?.OfType<JObject>().Select(item => item.As<LanguageValue>())
            .LastOrDefault(each => each?.Key == key && each.IsIn(language))?.Value ?? own;
}
