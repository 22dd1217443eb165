/*
 * Adds to the shared card the build badges, the update date and a delete button behind a
 * confirmation. The base class's Initialize calls Reset, then Fill, then UpdateButtons, so Fill
 * and UpdateButtons can rely on StoreId and IsPurchased being set already. A delete runs from
 * DeleteButton, which opens BackgroundPanel, to YesButton or NoButton, and both end in
 * ConfirmDelete. Widgets are found by name, so the names here must match those in
 * SimpleCardViews.ShopBox.
 */
using System.Globalization;
using ORU.Listings;
using Stage.Storage;

namespace ORU.SimpleCards;

/// <summary>The simple library card: one build of a game, which can be downloaded, played and deleted.</summary>
public sealed class ShopBox : SimpleCard
{
    // Places for whoever holds the card; the card itself neither fills nor reads them, and its reset empties them.
    public string? Title { get; set; }

    public string? Author { get; set; }

    public string? ReleaseCompany { get; set; }

    public string? Price { get; set; }

    public StoreAssetBundleUrlData? StoreAssetBundleUrlData { get; set; }

    /// <summary>The listing's texts in the player's language, once the card is filled.</summary>
    public StoreInfo? StoreInfo { get; set; }

    /// <summary>Answers the confirmation: deletes when asked to, and closes it either way.</summary>
    public void ConfirmDelete(bool confirm)
    {
        this.Hide("BackgroundPanel");
        // The tests run left to right, so nothing is deleted unless confirm is true. A trial card
        // is destroyed once its deletion succeeds; a purchased card stays.
        if (confirm && CommonStoreMethod.DeleteAssetBundle(IsPurchased, StoreId) && !IsPurchased)
        {
            Object.Destroy();
        }
    }

    public override void Reset()
    {
        base.Reset();
        (Title, Author, ReleaseCompany, Price, StoreInfo, StoreAssetBundleUrlData) = (null, null, null, null, null, null);
        // Must follow base.Reset, which blanks the same three texts: the empty strings turn into
        // the "unknown" texts, so a card without a listing shows those.
        SetCredits("", "", "");
        Array.ForEach(["LastUpdatedText", "TotalUserPlaytime", "LastUserPlaytime", "TrialOrOfficial"], name => this.SetText(name, ""));
        this.Hide("TrialButton", "OfficialButton", "DeleteButton");
        // Passing false only closes the dialog. Left open on a reused card, its YesButton would
        // delete the next game.
        ConfirmDelete(false);
    }

    protected override void OnCreate()
    {
        // The base method wires the picture, download and play buttons and subscribes to finished
        // downloads.
        base.OnCreate();
        this.OnClick("YesButton", () => ConfirmDelete(true));
        this.OnClick("NoButton", () => ConfirmDelete(false));

        // The confirmation covers the whole screen by itself, so it stays in the card and goes with it.
        this.OnClick("DeleteButton", () =>
        {
            Log.Info("Delete button clicked");
            this.Show("BackgroundPanel");
            Log.Info($"YesButton: {this.Widget("YesButton").Name}");
            Log.Info($"NoButton: {this.Widget("NoButton").Name}");
        });
    }

    protected override void Fill(Listing listing)
    {
        LogChosenTexts(listing);
        StoreInfo = listing.Info;
        SetCredits(listing.Info.Name, listing.Author, listing.Publisher);
        this.SetText("LastUpdatedText", listing.Info.UpdatedAt.ToLocalTime().ToString("d", CultureInfo.CurrentCulture));
        // IsPurchased is already that of the new listing, because Initialize assigns it before it
        // calls Fill.
        this.SetText("TrialOrOfficial", Localizer.Get(IsPurchased ? "oru/package/official" : "oru/package/trial"));
    }

    protected override void UpdateButtons()
    {
        // The question is put with IsPurchased, so it concerns the build this card stands for. A
        // trial that is not installed shows DownloadButton and TrialButton, and hides play, delete
        // and OfficialButton.
        var isInstalled = CommonStoreMethod.IsAssetBundleExist(IsPurchased, StoreId);
        this.Hide("DownloadingButton");
        this.Show("DownloadButton", !isInstalled);
        this.Show("PlayButton", isInstalled);
        this.Show("DeleteButton", isInstalled);
        this.Show("TrialButton", !IsPurchased);
        this.Show("OfficialButton", IsPurchased);
    }

    protected override Task ShowStorePage()
    {
        Log.Info($"StoreId: {Listing?.Data.ToString(Newtonsoft.Json.Formatting.None)}");
        Log.Info($"StoreInfo: {StoreInfo}");
        return OpenStorePage(switcher => switcher.ShowStorePanelFromGame());
    }

    protected override void LeaveStorefront(UIManager switcher)
    {
        // The scene and panel are stored before the base method runs, while the panel is still
        // active and GetCurrentPanelName can find it.
        Preferences.SetString("PreviousSceneForRender", Scenes.Current);
        Preferences.SetString("ActivePanelName", switcher.GetCurrentPanelName());
        base.LeaveStorefront(switcher);
    }

    private static void LogChosenTexts(Listing listing)
    {
        // Only the log is affected here: the texts were chosen when the listing was read. Case is
        // ignored, so "en-US" and "en-us" count as the same language.
        if (!listing.Info.Language.Equals(CommonUtilities.PlayerLanguage, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("SET TO EN-US!");
        }

        var chosen = listing.Data.ArrayAt("store_info").FirstOrDefault(texts => texts.TextAt("language") == listing.Info.Language);
        Log.Info($"Store Info Token after: {chosen?.ToString(Newtonsoft.Json.Formatting.None)}");
        Log.Info($"Testing token result for intro:{listing.Info.Introduction}");
    }

    /// <summary>
    /// Each text falls back on its own: ("Chess", "", "") shows Chess with an unknown author and
    /// company. The arguments must not be null, since their length is read.
    /// </summary>
    private void SetCredits(string title, string author, string company)
    {
        this.SetText("TitleText", title.Length > 0 ? title : Localizer.Get("oru/unknown/title"));
        this.SetText("AuthorText", author.Length > 0 ? author : Localizer.Get("oru/unknown/author"));
        this.SetText("ReleaseCompanyText", company.Length > 0 ? company : Localizer.Get("oru/unknown/company"));
    }
}
