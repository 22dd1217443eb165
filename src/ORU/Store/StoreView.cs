/*
 * Builds the widget tree of a game's page: a scrolling list of sections, a bottom sheet, stretched
 * loading and failure looks, and the two order popups. Build joins the parts that the private
 * methods return and attaches an ORUStorePanel to the page. Widgets get their names here, and the
 * popups find theirs by such names, so a rename has to be matched wherever the name is looked up.
 * The alternatives for different states are all created together, and nothing here chooses between
 * them.
 */
using static ORU.Common.CommonViews;
using static Storefront.Widgets.Views;

namespace ORU.Store;

/// <summary>One game's page, over the sheet from which it is bought, downloaded and played.</summary>
internal static class StoreView
{
    /// <summary>
    /// Sets the height of both the screenshot strip and its images, so the two stay equal.
    /// </summary>
    private const float ScreenshotHeight = 300;

    /// <summary>
    /// The page itself has no padding or spacing, so the sheet and the stretched looks reach its
    /// edges; the scrolled content brings its own gutters.
    /// </summary>
    public static StageObject Build() =>
        Page("ORUPanelStore",
                VerticalList("ScrollViewStore", "ScrollContentStore", Preview(), Intro(), Screenshots(), Specifications(), Languages())
                    .Content(page => page.Spacing(Space.M).Padding(new Insets(Space.Gutter, Space.XS, Space.Gutter, Space.L))),
                BottomSheet(),
                LoadingLook("LoadingLook").Stretched(),
                EmptyLook("FailedLook", Icon.Warning, "oru/list/failed").Stretched(),
                OrderViews.Sponsor(),
                OrderViews.Bill())
            .Padding(0).Spacing(0).BetweenBars().With(new ORUStorePanel());

    /// <summary>
    /// Trial and official buttons and the notices share one row pinned across the bottom of the
    /// cover. The name "BlockButton" is used again in the bottom sheet, and both empty notices call
    /// their text "Text", so these names are only unique below their parents.
    /// </summary>
    private static StageObject Preview() =>
        Stack("ContentPreview",
                Cover("ImagePreview").Stretched(),
                Row("BlockButton",
                        SecondaryButton("ButtonPreviewDownloadTrial", "store/downloadTrial", Icon.Download).Small().Filled(Palette.Glass),
                        SecondaryButton("ButtonPreviewDownloadOfficial", "store/download", Icon.Download).Small().Filled(Palette.Glass),
                        PrimaryButton("ButtonPreviewPlayTrial", "store/playTrial", Icon.Play).Small(),
                        PrimaryButton("ButtonPreviewPlayOfficial", "store/play", Icon.Play).Small(),
                        Notice("DownloadingPreview", "TextDownloadingPreview"),
                        Notice("EmptyTrialDownloadPreview", "Text", "oru/package/noTrial"),
                        Notice("EmptyOfficialDownloadPreview", "Text", "oru/package/noOfficial"))
                    .Aligned(Alignment.Right).PinnedAcross(Alignment.Bottom, Space.S))
            .Height(CoverHeight);

    /// <summary>
    /// The title and the intro are given no text key here, so their words have to be set later.
    /// </summary>
    private static StageObject Intro() =>
        Column("ContentIntro", Text("TextTitle", TextStyle.Title).Wrapped(2), LabelStrip(), Text("TextIntro", TextStyle.Secondary).Wrapped());

    /// <summary>
    /// The list starts with a template instead of fixed images, so that one row can be made for
    /// each screenshot. The width follows from the height: an aspect of 1.5, for example, would
    /// give 450 by 300.
    /// </summary>
    private static StageObject Screenshots() =>
        HorizontalList("ScrollViewGameScreen", "ScrollContentGameScreen",
                StageObject.Template(() => Row("GameScreen", Cover("ImageGameScreen").Size(ScreenshotHeight * Sizes.CoverAspect, ScreenshotHeight))))
            .Height(ScreenshotHeight);

    /// <summary>
    /// The review fact grows, which leaves the two thumb buttons only their own width at the end of
    /// the row. The percentage starts with the "calculating" text, to be replaced once there is a
    /// figure.
    /// </summary>
    private static StageObject Specifications() =>
        Card("ContentSpecifications",
            Row("BlockReviews",
                Fact("InfoReviews", "store/reviews", Text("TextReviewPercentage", TextStyle.Body, "oru/store/calculating")).Grow(),
                IconButton("ButtonLike", Icon.ThumbUp).Filled(Palette.Raised),
                IconButton("ButtonDislike", Icon.ThumbDown).Filled(Palette.Raised)),
            Divider(),
            Column("BlockAuthor",
                Fact("MainAuthor", "oru/store/author", ReadOnlyField("InputFieldMainAuthor", TextStyle.Body)),
                Fact("CoAuthor", "oru/store/coAuthor", ReadOnlyField("InputFieldCoAuthor", TextStyle.Body)),
                Fact("Publisher", "oru/store/publisher", ReadOnlyField("InputFieldPublisher", TextStyle.Body))),
            Fact("BlockPublish", "oru/store/released", Text("TextPublishDate", TextStyle.Body)));

    /// <summary>
    /// There is one field for all the languages, so they have to be given as a single text.
    /// </summary>
    private static StageObject Languages() =>
        Card("ContentLanguage", Fact("LangBlock", "store/languages", ReadOnlyField("InputFieldSupportLang", TextStyle.Body)));

    /// <summary>
    /// Each caption takes a third of the content width and the value grows into the rest, which
    /// lines the values up between rows. The caption is named "TextCaption" in every fact, so it
    /// has to be looked up through the fact's own name.
    /// </summary>
    private static StageObject Fact(string name, string key, StageObject value) =>
        Row(name, Text("TextCaption", TextStyle.Secondary, key).Width(Sizes.ContentWidth / 3), value.Grow());

    /// <summary>
    /// Holds every state of ownership and download side by side: the hints, the price or purchased
    /// block, and the buttons. Most buttons and the empty-download text grow, so whichever are
    /// shown share the row's width.
    /// </summary>
    private static StageObject BottomSheet() =>
        Column("BottomSheet",
                Text("DescORUNotDonate", TextStyle.Caption, "oru/store/donateToUnlock").Wrapped(),
                Text("DescORUDonated", TextStyle.Caption, "oru/store/thanks").Wrapped(),
                Text("DescTVNotPurchse", TextStyle.Caption, "oru/store/buyToUnlock").Wrapped(),
                Row("ContentBottomSheetTool",
                    Column("BlockNotPurchased", Text("TextNotPurchased", TextStyle.Caption), Coins("BlockPrice", "TextPrice", TextStyle.Heading))
                        .Spacing(0).Padding(new Insets(0, 0, Space.S, 0)),
                    Row("BlockPurchased", Text("TextHasPurchased", TextStyle.Strong, "oru/store/purchased").Tinted(Palette.Success)),
                    Row("BlockButton",
                            PrimaryButton("ButtonDonate", "oru/donate/title", Icon.Gift).Grow(),
                            SecondaryButton("ButtonDonateAgain", "oru/donate/again", Icon.Gift).Grow(),
                            PrimaryButton("ButtonPurchase", "store/buy", Icon.Cart).Filled(ColorManager.TovaroThemeColor).Grow(),
                            Text("TextEmptyDownload", TextStyle.Secondary, "oru/package/noOfficial").Centered().Grow(),
                            PrimaryButton("ButtonDownload", "store/download", Icon.Download).Grow(),
                            Chip("ButtonDownloading", "TextDownloading").Rounded(Radius.M).Height(Sizes.Control).Grow(),
                            PrimaryButton("ButtonPlay", "store/play", Icon.Play).Filled(ColorManager.BottomSheetGreen).Grow())
                        .Grow()))
            .Padding(Space.Gutter, Space.S).Spacing(Space.XS).Filled(Palette.Surface);
}
