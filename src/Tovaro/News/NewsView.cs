/*
 * Builds the news page, with its search row and result area, and separately the card for a single
 * article. NewsPanel makes one card per article found and attaches an ArticleContent.
 */
using static Storefront.Widgets.Views;
using static Tovaro.Common.TovaroViews;

namespace Tovaro.News;

/// <summary>The news search and its articles.</summary>
internal static class NewsView
{
    public static StageObject Build() =>
        BarPage("NewsPanel",
            Header("Header", "tovaro/nav/news"),
            SearchRow("tovaro/news/search"),
            ResultArea(Icon.News, "tovaro/news/prompt", "tovaro/news/showAll", "tovaro/news/empty"));

    /// <summary>
    /// ArticleContent fills these three texts by name when it is created.
    /// </summary>
    public static StageObject Article() =>
        Card("ArticleContent",
                Text("TextTitle", TextStyle.Strong).Wrapped(2),
                Text("TextDate", TextStyle.Caption).Tinted(Palette.TextMuted),
                Text("TextDescription", TextStyle.Secondary).Wrapped(3))
            .Spacing(Space.XS).Clickable();
}
