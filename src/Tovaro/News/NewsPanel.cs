/*
 * Hands CreateContext to the result list as its search routine, which loads the articles matching
 * the current keywords and adds a clickable card for each.
 */
namespace Tovaro.News;

/// <summary>Searches the platform's news by keywords.</summary>
public sealed class NewsPanel : Panel
{
    private ResultList Results => field ??= new(Object);

    protected override void OnCreate() => Results.SearchWith(CreateContext);

    private async Task CreateContext()
    {
        var container = Object.Widget("Container");
        // Emptied before the await, so old articles are gone while the new ones load.
        container.DestroyChildren();
        var articles = await Results.Load(ArticleContentData.Read(MobileRequest.FindArticleByKeyWords(Results.Keywords)));
        Log.Info($"NewsPanel : {articles.Count}");
        articles.ForEach(article => container.AddChild(NewsView.Article().With(new ArticleContent(article))));
    }
}
