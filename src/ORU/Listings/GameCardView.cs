using static ORU.Common.CommonViews;
using static Storefront.Widgets.Views;

namespace ORU.Listings;

/// <summary>A listing in the home list or the library, and the list that holds such cards.</summary>
internal static class GameCardView
{
    public static StageObject List(string name, string contentName, Icon emptyIcon, string emptyKey) =>
        Stack("Listings",
                VerticalList(name, contentName, StageObject.Template(Build))
                    .Content(list => list.Spacing(Space.M).Padding(new Insets(Space.Gutter, 0, Space.Gutter, Sizes.TabBar))).Stretched(),
                LoadingLook("LoadingLook").Stretched(),
                EmptyLook("EmptyLook", emptyIcon, emptyKey).Stretched().Hidden(),
                EmptyLook("FailedLook", Icon.Warning, "oru/list/failed").Stretched().Hidden())
            .Grow();

    private static StageObject Build() =>
        Card("GameCard", Picture(), Title(), Details()).Padding(0).Spacing(0).With(new GameCard());

    private static StageObject Picture() =>
        Stack("ContentImage",
                Cover("ImageGame").Stretched().Clickable(),
                Stack("ContentButton",
                        Row("BlockButtonLeft",
                                Chip("LabelDiscount", "TextDiscountPercentage").Filled(Palette.Danger),
                                IconButton("ButtonAddFavorite", Icon.Heart).Hidden(),
                                IconButton("ButtonAddCart", Icon.Cart).Hidden())
                            .Pinned(Alignment.TopLeft),
                        Row("BlockButtonRight",
                                SecondaryButton("ButtonDownload", "store/download", Icon.Download).Small().Filled(Palette.Glass),
                                Notice("Downloading", "TextDownloading"),
                                PrimaryButton("ButtonPlay", "store/play", Icon.Play).Small(),
                                PrimaryButton("ButtonDelete", "common/delete", Icon.Trash).Small().Filled(Palette.Danger),
                                Notice("EmptyDownload", "TextEmptyDownload", "oru/package/none"))
                            .Pinned(Alignment.BottomRight))
                    .Stretched(Space.S, Space.S, Space.S, Space.S))
            .Height(CoverHeight);

    private static StageObject Title() =>
        Row("ContentTitle",
                Row("BlockTitle", ReadOnlyField("InputFieldTitle", TextStyle.Heading).Grow()).Grow(),
                ReadOnlyField("InputFieldTrialType", TextStyle.Badge with { Color = Palette.Gold }),
                ReadOnlyField("InputFieldOfficialType", TextStyle.Badge with { Color = ColorManager.OfficialTypeTextColor }),
                IconButton("BottonShowMoreInfo", Icon.Down),
                IconButton("ButtonHideMoreInfo", Icon.Up))
            .Padding(new Insets(Space.M, Space.S, Space.XS, Space.S)).Spacing(Space.XS);

    private static StageObject Details() =>
        Column("ContentInfo",
                LabelStrip(),
                ReadOnlyField("InputFieldIntro", TextStyle.Secondary, lines: 3),
                Row("Credits",
                    ReadOnlyField("InputFieldAuthor", TextStyle.Caption).Grow(),
                    ReadOnlyField("InputFieldUpdateDate", TextStyle.Caption)),
                Row("BlockPrice",
                    Coins("ImagePrice", "TextPrice", TextStyle.Heading).With(
                        StruckPrice("TextOriginalPrice", TextStyle.Secondary),
                        Text("TextDaysLeft", TextStyle.Badge).Tinted(Palette.Danger))))
            .Padding(new Insets(Space.M, 0, Space.M, Space.M));
}
