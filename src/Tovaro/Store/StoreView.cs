/*
 * Lays out the store page as one tree of named stage objects. Build assembles it from the private
 * methods, each giving one section or popup, and TovaroScene attaches a StorePanel to the result.
 * Thumbnail, LabelButton and CommentRow stand outside that tree: they make single items, while
 * SmallPreviewContainer, LabelContainer and CommentContainer are left empty by Build. The string
 * names are what other code can find the objects by, so renaming one can break a lookup.
 */
using static Storefront.Widgets.Views;
using static Tovaro.Common.TovaroViews;

namespace Tovaro.Store;

/// <summary>A title's store page, with the bar from which it is bought or played.</summary>
internal static class StoreView
{
    /// <summary>
    /// Shared by Thumbnail and the Previews strip, so a change keeps the pictures and the strip
    /// equally high.
    /// </summary>
    private const float ThumbnailHeight = 144;

    /// <summary>
    /// Details and LoadingLook are stacked in one place, so the loading look can cover the list. It
    /// starts hidden, as do both wish list buttons, and none of them appears until other code shows
    /// it.
    /// </summary>
    public static StageObject Build() =>
        Page("StorePanel",
                Header("Header", null, "ButtonBack",
                    IconButton("AddWishListBtn", Icon.Heart).Hidden(),
                    IconButton("DelWishListBtn", Icon.HeartFilled).Hidden()),
                Stack("Body", Details(), LoadingLook("LoadingLook").Stretched().Hidden()).Grow(),
                ActionBar(),
                BuySheet(),
                LanguagePopup(),
                LeaveCommentPopup(),
                InfoPopup.Build())
            .Spacing(0);

    /// <summary>
    /// CoverAspect is width over height, so the width follows from the height: an aspect of 1.5
    /// would give 216 by 144. ActiveFrame is stretched over the picture and can be shown or hidden
    /// without changing that size.
    /// </summary>
    public static StageObject Thumbnail() =>
        Cover("ScreenshotPreview")
            .With(Stack("ActiveFrame").Filled(default, Radius.S).Bordered(Palette.Accent).Stretched().Hidden())
            .Rounded(Radius.S).Size(ThumbnailHeight * Sizes.CoverAspect, ThumbnailHeight).Clickable();

    public static StageObject LabelButton() => Chip("LabelBtn", "TextLabel");

    /// <summary>
    /// Both thumbs are built visible, so a row shows the two of them until one is hidden.
    /// </summary>
    public static StageObject CommentRow() =>
        Card("CommentObj",
                Row("Writer",
                    Avatar("UserAvatar", Sizes.Avatar),
                    Text("TextNickname", TextStyle.Strong).Grow(),
                    Glyph("ThumbUp", Icon.ThumbUp).Tinted(Palette.Success),
                    Glyph("ThumbDown", Icon.ThumbDown).Tinted(Palette.Danger)),
                Text("TextComment", TextStyle.Secondary).Wrapped())
            .Spacing(Space.XS);

    private static StageObject Details() =>
        WideList("Details", "DetailContent", Space.M,
            Cover("MainImg").Height(Sizes.ContentWidth / Sizes.CoverAspect),
            Strip("Previews", "SmallPreviewContainer", ThumbnailHeight),
            Column("Names", Text("TextName", TextStyle.Title).Wrapped(2), Text("TextCreator", TextStyle.Secondary)).Spacing(0),
            Strip("Labels", "LabelContainer", Sizes.Chip),
            Facts(),
            Trial(),
            Text("LabelIntro", TextStyle.Heading, "store/about"),
            Text("TextIntroContent", TextStyle.Secondary).Wrapped(),
            Reviews());

    /// <summary>
    /// The fixed height applies to the list and the spacing to its content. The height passed is
    /// that of one item, so any padding would take room from the items.
    /// </summary>
    private static StageObject Strip(string name, string contentName, float height) =>
        HorizontalList(name, contentName).Content(strip => strip.Spacing(Space.XS).Padding(0)).Height(height);

    private static StageObject Facts() =>
        Row("Facts",
            Fact("Rating", "tovaro/store/rating", "TextRating").Grow(2),
            Fact("ButtonLanguages", "store/languages", "TextLanguageContent").Grow(3).Clickable());

    private static StageObject Fact(string name, string key, string valueName) =>
        Card(name, Text("TextCaption", TextStyle.Caption, key), Text(valueName, TextStyle.Strong))
            .Spacing(0).Padding(Space.M, Space.S);

    private static StageObject Trial() =>
        Column("ObjTrial",
            SecondaryButton("BtnDownloadTrial", "store/downloadTrial", Icon.Download),
            SecondaryButton("BtnTrialPlay", "store/playTrial", Icon.Play),
            Card("TrialProgress",
                Row("Progress", ProgressBar("TrialBar", "TrialFill").Grow(), Text("TextDownloadingTrial", TextStyle.Strong))));

    private static StageObject Reviews() =>
        Column("Reviews",
                Row("ReviewsHeader",
                    Text("LabelReviews", TextStyle.Heading, "store/reviews").Grow(),
                    SecondaryButton("CommentBought", "tovaro/comment/write", Icon.Edit).Small(),
                    SecondaryButton("Commented", "tovaro/comment/change", Icon.Edit).Small()),
                Text("Comment", TextStyle.Caption, "tovaro/comment/buyFirst").Wrapped(),
                Column("CommentContainer").Spacing(Space.S))
            .Spacing(Space.S);

    /// <summary>
    /// DownloadBtn gets no label key but a named caption, so that its text can be set while the
    /// page is in use.
    /// </summary>
    private static StageObject ActionBar() =>
        Row("ActionBar",
                Price("GamePrice", "TextBuyPrice", TextStyle.Title, TextStyle.Secondary),
                Row("BtnCart",
                    SecondaryButton("CartDeactivatedBtn", "tovaro/entry/add", Icon.Cart),
                    SecondaryButton("CartActivatedBtn", "tovaro/entry/inCart", Icon.Check)),
                PrimaryButton("HUDBuyBtn", "store/buy").Grow(),
                PrimaryButton("DownloadBtn", null, Icon.Download).CaptionNamed("TextDownloadBtnText").Grow(),
                PrimaryButton("PlayBtn", "store/play", Icon.Play).Grow())
            .Padding(0, Space.M);

    /// <summary>
    /// The view does no sums: balance, cost and remainder are separate texts to be filled in
    /// together. BuyBtn and HUDBuyBtn share a label key, so only their names tell the two buttons
    /// apart.
    /// </summary>
    private static StageObject BuySheet() =>
        Sheet("BillBotHUD", "Bill",
            PopupHeading("tovaro/store/confirmPurchase", "ButtonCloseBill"),
            Row("Item", Text("TextGameTitle", TextStyle.Strong).Grow(), Price("Coins", "NumberGamePrice", TextStyle.Strong, TextStyle.Caption)),
            Divider(),
            SumRow("profile/balance", "NumberPlayerCoin", TextStyle.Body),
            SumRow("tovaro/store/cost", "NumberCost", TextStyle.Body),
            SumRow("store/balanceAfter", "NumberResult", TextStyle.Strong),
            PrimaryButton("BuyBtn", "store/buy"),
            PrimaryButton("ChargeBtn", "topUp/title", Icon.Plus));

    private static StageObject LanguagePopup() =>
        Dialog("LanguageInfoPopup", "Languages",
            PopupHeading("store/languages", "ButtonCloseLanguageInfo"),
            Text("TextLanguagePopupText", TextStyle.Body).Wrapped());

    private static StageObject LeaveCommentPopup() =>
        Sheet("LeaveCommentPopup", "CommentForm",
            PopupHeading("tovaro/comment/write", "ButtonCloseComment"),
            Row("Votes",
                Choice("ToggleGood", "tovaro/comment/good", Icon.ThumbUp).Grow(),
                Choice("ToggleBad", "tovaro/comment/bad", Icon.ThumbDown).Grow()),
            TextArea("LeaveCommentInput", "tovaro/comment/placeholder", Comment.MaxLength),
            PrimaryButton("ButtonSendComment", "tovaro/comment/send", Icon.Send));

    /// <summary>
    /// The popups that use this share the names Heading and TextHeading. closeName must differ for
    /// each, or a search of the page by name could not tell their close buttons apart.
    /// </summary>
    private static StageObject PopupHeading(string key, string closeName) =>
        Row("Heading", Text("TextHeading", TextStyle.Heading, key).Grow(), IconButton(closeName, Icon.Close));
}
