using System.Globalization;
using SkiaSharp;

namespace Tovaro.Home.Sections;

/// <summary>A row of the home page's news. It opens the article on the web site.</summary>
/// <param name="article">What it shows.</param>
/// <param name="category">The tab that the configuration puts it under; empty for none.</param>
/// <param name="language">The language of its section, which its texts keep.</param>
public sealed class HomeArticleContent(ArticleContentData article, string category, string language) : Component
{
    private static readonly SKColor FaintWhite = SKColors.White.WithAlpha(26);

    public string Category => category;

    /// <param name="place">Its place among the shown rows, whose backgrounds alternate.</param>
    /// <param name="chosenCategory">Shown instead of the article's own category.</param>
    public void ApplyContent(int place, string? chosenCategory = null)
    {
        Object.SetText("TextCategory", chosenCategory ?? article.CategoryIn(language));
        Object.SetText("TextDateTime", article.PublishedAt.LocalDateTime.ToString(CultureInfo.CurrentCulture));
        Object.SetText("TextTitle", article.HeadlineIn(language));
        Object.Require<Shape>().Color = place % 2 == 1 ? FaintWhite : SKColors.Black;
    }

    protected override void OnCreate() => Object.OnClick(article.OpenArticle);
}
