/*
 * Composes the search page from shared pieces: a header given no back button, a search row, a
 * result area and an info popup above the bars.
 */
using static Storefront.Widgets.Views;
using static Tovaro.Common.TovaroViews;

namespace Tovaro.Search;

/// <summary>The search for titles.</summary>
internal static class SearchView
{
    public static StageObject Build() =>
        BarPage("SearchPanel",
            Header("Header", "tovaro/nav/search"),
            SearchRow("store/search"),
            ResultArea(Icon.Search, "tovaro/search/prompt", "tovaro/search/showAll", "store/nothingFound"),
            InfoPopup.Build().OverBars());
}
