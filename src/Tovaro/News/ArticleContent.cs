using System.Globalization;

namespace Tovaro.News;

/// <summary>An article in the news panel's list. It opens the article on the web site.</summary>
public sealed class ArticleContent(ArticleContentData article) : Component
{
    protected override void OnCreate()
    {
        Object.SetText("TextTitle", article.Headline);
        Object.SetText("TextDate", article.CreatedAt.DateTime.ToString(CultureInfo.CurrentCulture));
        Object.SetText("TextDescription", article.Text);
        Object.OnClick(article.OpenArticle);
    }
}
