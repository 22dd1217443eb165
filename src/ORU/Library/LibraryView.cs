/*
 * Lays out the library page: the storage bar with the edit button beside it, the list of owned
 * games, and a popup that asks before a package is deleted. DeviceSpace sits on the card that
 * holds its bar and texts, while ORUGamePanel sits on the page and reaches the button, list and
 * popup by name.
 */
using ORU.Listings;
using static Storefront.Widgets.Views;

namespace ORU.Library;

/// <summary>The games that the user owns, under the storage bar.</summary>
internal static class LibraryView
{
    public static StageObject Build() =>
        Page("ORUPanelGame",
                Row("ContentDeviceSpace",
                        Card("ContentSpace",
                                Row("BlockInfo", Text("TextInfo", TextStyle.Badge).Grow(), Text("TextSpace", TextStyle.Caption)),
                                ProgressBar("BlockBar", "ImageUsedBar"))
                            .Padding(Space.M, 0).Spacing(Space.XS).Aligned(Alignment.Left).Height(Sizes.Control).Grow()
                            .With(new DeviceSpace()),
                        IconButton("ButtonEdit", Icon.Edit).Size(Sizes.Control, Sizes.Control).Filled(ColorManager.DefaultEditMode, Radius.M))
                    .Padding(Space.Gutter, Space.XS),
                GameCardView.List("ScrollViewGame", "ScrollContentGame", Icon.Library, "oru/library/empty"),
                CommonViews.Popup())
            .Padding(0).BetweenBars().With(new ORUGamePanel());
}
