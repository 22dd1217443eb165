using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>Pieces that several of the store's views are made of.</summary>
internal static class TovaroViews
{
    /// <summary>A page that leaves room for the bottom bar.</summary>
    public static StageObject BarPage(string name, params StageObject[] children) =>
        Page(name, children).Stretched(bottom: Sizes.TabBar);

    /// <summary>Lets a popup on such a page cover the bottom bar and the floating button too.</summary>
    public static StageObject OverBars(this StageObject popup) =>
        popup.Stretched(bottom: -Sizes.TabBar).With(new Canvas { OverrideSorting = true, SortingOrder = 1 });

    /// <summary>Reaches over the page's gutters, so that it scrolls from there too and its bar lies beside the cards.</summary>
    public static StageObject WideList(string name, string contentName, float spacing, params StageObject[] children) =>
        VerticalList(name, contentName, children)
            .Content(list => list.Spacing(spacing).Padding(new Insets(Space.Gutter, 0, Space.Gutter, Space.L)))
            .Stretched(left: -Space.Gutter, right: -Space.Gutter);

    public static StageObject SearchRow(string placeholderKey) =>
        Row("SearchRow", Field("InputKeyword", placeholderKey, Icon.Search).Grow(), IconButton("ButtonSearch", Icon.Next));

    /// <summary>What a list of results shows until the first search, while it waits, and when it found nothing.</summary>
    public static StageObject ResultArea(Icon icon, string promptKey, string showAllKey, string emptyKey) =>
        Stack("Results",
                WideList("ResultList", "Container", Space.S),
                Column("PromptLook",
                        EmptyLook("Prompt", icon, promptKey),
                        Row("PromptActions", SecondaryButton("ButtonShowAll", showAllKey).Small()).Aligned(Alignment.Center))
                    .Aligned(Alignment.Center).Stretched(),
                LoadingLook("LoadingLook").Stretched().Hidden(),
                EmptyLook("EmptyLook", icon, emptyKey).Stretched().Hidden())
            .Grow();

    /// <summary>A price in coins and, while a sale lowers it, the full price struck through after it.</summary>
    public static StageObject Price(string name, string textName, TextStyle style, TextStyle fullStyle) =>
        Coins(name, textName, style).With(StruckPrice(PriceTags.FullName(textName), fullStyle).Hidden());

    /// <summary>A caption on the left and a sum of coins on the right.</summary>
    public static StageObject SumRow(string key, string numberName, TextStyle style) =>
        Row(numberName + "Row", Text("TextCaption", TextStyle.Secondary, key).Grow(), Coins("Coins", numberName, style));
}
