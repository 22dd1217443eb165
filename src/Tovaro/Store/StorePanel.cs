using Storefront.Records;

namespace Tovaro.Store;

/// <summary>
/// The page of one title, filled by whoever opens it. It asks the back end whether the user has the title in the cart or
/// has bought it, and is a product's page or an owner's accordingly.
/// </summary>
public sealed partial class StorePanel : Panel
{
    private static readonly string[] Popups = ["BillBotHUD", "LanguageInfoPopup", "LeaveCommentPopup"];

    // Every reply that changes the page passes through here, so that none for an earlier title does.
    private readonly LatestOnly visit = new();
    private Listing listing = new();
    private bool bought;

    /// <summary>Where the back button returns to.</summary>
    public Panel? LastPanel { get; set; }

    /// <summary>The shown title's store id; 0 while there is none.</summary>
    public int StoreId => listing.IsComplete ? Info.StoreId : 0;

    private StoreInfo Info => CommonUtilities.GetFilteredStoreInfo(listing.StoreInfo);

    private IEnumerable<string?> SupportedLanguages => listing.StoreInfo.Select(info => info.Language);

    private InfoPopup Popup => InfoPopup.Of(Object);

    /// <param name="title">A listing that is complete.</param>
    public void Apply(Listing title)
    {
        visit.StartOver();
        (listing, bought, cartUuid, bundleUrlData, download) = (title, false, null, null, null);
        ShowPopup(null);
        ApplyStoreInfo();
        ShowRating(title.StoreStats);
        ShowBill();
        ReadWishList();
        GetStoreComment().Forget();
        ShowActions();
        Object.SetShown("Details", true);
        Object.SetShown("LoadingLook", false);
        Object.ScrollToStart("Details");
        GetABUrl().Forget();
        FindCartStore().Forget();
        FindCartStoreBought().Forget();
    }

    /// <summary>Fetches a title and shows it. If it cannot be had, the page stays blank.</summary>
    public async Task ApplyStoreId(int storeId)
    {
        visit.StartOver();
        listing = new();
        Object.SetShown("Details", false);
        ShowActions();
        Object.SetShown("LoadingLook", true);
        try
        {
            var found = await visit.Await(Listing.Read(MobileRequest.FindStore([storeId])));
            if (found.Find(title => title.Id == storeId) is { IsComplete: true } wanted)
            {
                Apply(wanted);
            }
        }
        finally
        {
            Object.SetShown("LoadingLook", false);
        }
    }

    public override void BackToLastPanel() => Manager.ShowPanel(LastPanel ?? Manager.HomePanel);

    protected override void OnCreate()
    {
        Object.OnClick("ButtonBack", BackToLastPanel);
        Object.OnClick("ButtonLanguages", ShowSupportedLanguages);
        Object.OnClick("ButtonCloseLanguageInfo", () => ShowPopup(null));
        BindPurchase();
        BindPackages();
        BindComments();
        BindWishList();
    }

    private void ApplyStoreInfo()
    {
        Object.SetText("TextName", Info.Name);
        Object.SetText("TextGameTitle", Info.Name);
        Object.SetText("TextCreator", listing.Author.Profile.Nickname.Value);
        Object.SetText("TextIntroContent", Info.Introduction);
        Object.SetText("TextLanguageContent", listing.StoreInfo.Count > 2
            ? Localizer.Format("tovaro/store/otherLanguages", listing.StoreInfo[0].Language, listing.StoreInfo.Count - 1)
            : string.Join(',', SupportedLanguages));
        Refill("Labels", "LabelContainer", Info.Labels, label =>
        {
            var button = StoreView.LabelButton();
            button.SetText("TextLabel", label);
            return button;
        });

        var main = Object.Widget<Image>("MainImg");
        main.Picture = Artwork.Placeholder;
        Refill("Previews", "SmallPreviewContainer", Info.Data.Screenshots,
            path => StoreView.Thumbnail().With(new StoreScreenshotPreview(path, main)));
    }

    private void Refill(string strip, string containerName, List<string> items, Func<string, StageObject> build)
    {
        var container = Object.Widget(containerName);
        container.DestroyChildren();
        container.With([.. items.Select(build)]);
        Object.SetShown(strip, items.Count > 0);
        Object.ScrollToStart(strip);
    }

    /// <summary>Shows the controls that suit what is known of the title now, in whichever order the replies came.</summary>
    private void ShowActions()
    {
        Object.SetShown("ActionBar", listing.IsComplete);
        if (listing.IsComplete)
        {
            ShowPurchaseActions();
            ShowPackageActions();
            ShowCommentActions();
        }
    }

    private void ShowSupportedLanguages()
    {
        Object.SetText("TextLanguagePopupText", string.Join(',', SupportedLanguages));
        ShowPopup("LanguageInfoPopup");
    }

    private void ShowPopup(string? shown)
    {
        foreach (var popup in Popups)
        {
            Object.SetShown(popup, popup == shown);
        }
    }
}
