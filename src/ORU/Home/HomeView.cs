/*
 * Lays out a search row above a scrolling list of game cards and attaches ORUHomePanel, which
 * finds the field, the button and the list by the names given here, so those names must change in
 * both places.
 */
using ORU.Listings;
using static Storefront.Widgets.Views;

namespace ORU.Home;

/// <summary>The store's front page: a search field over the listings.</summary>
internal static class HomeView
{
    public static StageObject Build() =>
        Page("ORUPanelHome",
                Column("ContentSearch",
                        Row("BlockSearch",
                            Field("InputFieldSearch", "store/search").Grow(),
                            IconButton("ButtonSearch", Icon.Search).Size(Sizes.Control, Sizes.Control).Filled(Palette.Raised, Radius.M)))
                    .Padding(Space.Gutter, Space.XS),
                GameCardView.List("ScrollViewHome", "ScrollContentHome", Icon.Search, "store/nothingFound"))
            .Padding(0).BetweenBars().With(new ORUHomePanel());
}
