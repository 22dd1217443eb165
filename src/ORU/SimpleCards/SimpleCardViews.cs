/*
 * Builds the widget trees of the two cards and attaches the component that drives each. Box
 * supplies the picture, title and credits that SimpleCard fills, and Actions the download,
 * progress and play buttons that it switches. The components find widgets by these names, so a
 * renamed widget must be renamed in the card classes too.
 */
using static Storefront.Widgets.Views;

namespace ORU.SimpleCards;

/// <summary>The two cards for scenes that are switched by a <see cref="UIManager"/>.</summary>
public static class SimpleCardViews
{
    public static StageObject HomeBox() =>
        Box("HomeBox",
                Row("TagButtonContainer", StageObject.Template(() => Chip("Tag", "TextLabel"))).Spacing(Space.XS),
                Row("Offer", Glyph("StatusIcon", Icon.Coin), Text("PriceOrPlayText", TextStyle.Strong)),
                Actions(PrimaryButton("PurchaseButton", "store/buy", Icon.Cart)))
            .With(new HomeBox());

    /// <summary>
    /// TrialButton and OfficialButton are glyphs, not buttons; ShopBox shows one of them according
    /// to IsPurchased. BackgroundPanel is the part that ShopBox shows and hides, with the dialog
    /// and its two answers inside it.
    /// </summary>
    public static StageObject ShopBox() =>
        Box("ShopBox",
                Row("Build",
                    Glyph("TrialButton", Icon.Tag).Tinted(Palette.Gold),
                    Glyph("OfficialButton", Icon.Check).Tinted(Palette.Success),
                    Text("TrialOrOfficial", TextStyle.Badge).Grow(),
                    Text("TotalUserPlaytime", TextStyle.Caption),
                    Text("LastUserPlaytime", TextStyle.Caption),
                    Text("LastUpdatedText", TextStyle.Caption)),
                Actions(SecondaryButton("DeleteButton", "common/delete", Icon.Trash)),
                CommonViews.ScreenDialog("BackgroundPanel", "ConfirmDeletePanel",
                    Text("Warning", TextStyle.Secondary, "oru/delete/warning").Wrapped().Centered(),
                    Row("Answers", SecondaryButton("NoButton", "common/cancel").Grow(), PrimaryButton("YesButton", "oru/delete/confirm").Grow())))
            .With(new ShopBox());

    /// <summary>
    /// The card's own rows are spread in after the shared ones, so they appear below the credits in
    /// the order given.
    /// </summary>
    private static StageObject Box(string name, params StageObject[] rows) =>
        Card(name,
        [
            Cover("GameImage").Height(CommonViews.CoverHeight).Clickable(),
            Text("TitleText", TextStyle.Heading),
            Row("Credits", Text("AuthorText", TextStyle.Caption).Grow(), Text("ReleaseCompanyText", TextStyle.Caption)),
            .. rows,
        ]);

    /// <summary>
    /// The card shows one of the first three at a time. DownloadingButton is a chip given the
    /// height of a control, so that it can stand in for DownloadButton, and its text carries the
    /// percentage.
    /// </summary>
    private static StageObject Actions(StageObject own) =>
        Row("Actions",
            SecondaryButton("DownloadButton", "store/download", Icon.Download).Grow(),
            Chip("DownloadingButton", "DownloadingButtonText").Height(Sizes.Control).Grow(),
            PrimaryButton("PlayButton", "store/play", Icon.Play).Grow(),
            own.Grow());
}
