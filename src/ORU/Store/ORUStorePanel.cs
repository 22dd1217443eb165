/*
 * Loads one game's listing and shows it as a page with loading, failed and filled looks. Open,
 * ReloadIfShown and the simple cards all go through InitStorePanel, which fetches by id and passes
 * the result to ShowListing. That sets the listing field, which the buttons read when clicked, and
 * fills pictures, texts and buttons. Loads can overlap, and only the latest may fill the page.
 */
using ORU.Listings;

namespace ORU.Store;

/// <summary>One game's page. On ORU a donation makes the game the user's own; on Tovaro it is bought at its price.</summary>
public sealed partial class ORUStorePanel() : ORUPanel(showsBars: true)
{
    private ViewPool? screenshots;
    private ViewPool? labels;
    /// <summary>
    /// Null while a load runs and after one that failed; the buttons wired through OnListingClick
    /// do nothing then.
    /// </summary>
    private Listing? listing;
    /// <summary>
    /// Kept when a load fails, so a later call with 0 tries the same game again.
    /// </summary>
    private int storeId;
    private int latestLoad;

    public void Open(int id)
    {
        ORUPanelManager.ShowPanel(this);
        InitStorePanel(id).Forget();
    }

    /// <param name="changedOwnership">The games that were bought or lost since; null when the page's texts changed.</param>
    public void ReloadIfShown(IReadOnlySet<int>? changedOwnership = null)
    {
        // A hidden page is not reloaded. With no set given, the comparison is null != false, which
        // is true and closes the sheets; a set containing storeId closes them too, and a set
        // without it leaves them open.
        if (IsShown)
        {
            // An open sheet stays to say why its order failed, unless the game that it sells has since become the user's.
            InitStorePanel(0, closesSheets: changedOwnership?.Contains(storeId) != false).Forget();
        }
    }

    /// <summary>Fills the page from a fresh reply. An id of 0 stands for the game already shown.</summary>
    public async Task InitStorePanel(int id, bool closesSheets = true)
    {
        // Each load takes a number and checks it after the await. If load 1 answers after load 2
        // has begun, latestLoad is 2 and the reply of load 1 is dropped.
        var load = ++latestLoad;
        storeId = id == 0 ? storeId : id;
        if (closesSheets)
        {
            this.Hide("PopupSponsor", "PopupBill");
        }

        // Clears the listing at once, so no button can act on the previous game during the wait.
        ShowListing(null, isLoading: true);
        var found = await GetStoreData(storeId);
        if (load == latestLoad)
        {
            ShowListing(found, isLoading: false);
        }
    }

    protected override void OnCreate()
    {
        WirePackageButtons();
        // Hides the opposite button only; SetStoreInfo shows both again at the next fill.
        this.OnClick("ButtonLike", () => this.Hide("ButtonDislike"));
        this.OnClick("ButtonDislike", () => this.Hide("ButtonLike"));
        OnListingClick(this.Widget<PopupSponsor>("PopupSponsor").Open, "ButtonDonate", "ButtonDonateAgain");
        OnListingClick(this.Widget<PopupBill>("PopupBill").Open, "ButtonPurchase");
    }

    private static async Task<Listing?> GetStoreData(int id)
    {
        // An empty reply and an exception both end as null, which ShowListing turns into the
        // failed look. Nothing is thrown on to callers such as Open, which do not await the load.
        try
        {
            var found = (await Listing.ReadAll(StoreRequest.FindStoreByStoreId(id))).FirstOrDefault();
            if (found is null)
            {
                Log.Info("No stores found");
            }

            return found;
        }
        catch (Exception failure)
        {
            Log.Error($"Get store data error: {failure.Message}");
            return null;
        }
    }

    private void ShowListing(Listing? shown, bool isLoading)
    {
        // Assigned before anything is filled, because SetButtons takes the game from this field
        // and not from a parameter.
        listing = shown;
        this.Show("LoadingLook", isLoading);
        this.Show("FailedLook", !isLoading && shown is null);
        this.Show("ScrollViewStore", shown is not null);
        this.Show("BottomSheet", shown is not null);
        if (shown is not null)
        {
            SetPictures(shown.Info.Data);
            SetStoreInfo(shown);
            SetButtons();
            // The layout is updated before the lists are scrolled, so that they return to their
            // start with the new content in place.
            Layouts.Update();
            Array.ForEach(["ScrollViewStore", "ScrollViewGameScreen", "ScrollViewLabel"], list => this.ScrollToStart(list));
        }
    }

    private void SetPictures(StoreInfoData pictures)
    {
        RemotePicture.ShowCover(this.Widget("ImagePreview"), pictures.Cover);
        (screenshots ??= new ViewPool(this.Widget("GameScreen"))).Clear();
        // Empty paths are skipped before a view is taken, so they leave no blank frames: "",
        // "a.png" uses one view. With no view in use, the whole list is hidden below.
        foreach (var path in pictures.Screenshots.Where(path => !string.IsNullOrEmpty(path)))
        {
            RemotePicture.ShowCover(screenshots.Take().Child("ImageGameScreen"), path);
        }

        this.Show("ScrollViewGameScreen", screenshots.InUse.Any());
    }

    private void SetStoreInfo(Listing shown)
    {
        var info = shown.Info;
        this.SetText("ContentIntro/TextTitle", info.Name.Length > 0 ? info.Name : Localizer.Get("oru/unknown/title"));
        this.SetText("TextIntro", info.Introduction.Length > 0 ? info.Introduction : Localizer.Get("oru/unknown/introduction"));
        (labels ??= new ViewPool(this.Widget("ScrollContentLabel/Label"))).ShowLabels(shown.Labels);
        SetFact("InputFieldMainAuthor", shown.Author);
        SetFact("InputFieldCoAuthor", shown.CoAuthor);
        SetFact("InputFieldPublisher", shown.Publisher);
        SetFact("TextPublishDate", Figures.Date(shown.ReleasedAt, "yyyy/MM/dd"));
        SetFact("InputFieldSupportLang", SupportedLanguages.Describe(shown.Data.TextsAt("game_pack.languages")));
        this.Show("ButtonLike");
        this.Show("ButtonDislike");
    }

    private void SetFact(string name, string value)
    {
        this.SetText(name, value);
        // Switches the parent rather than the text, so an empty fact takes its surroundings with
        // it. Each of these widgets therefore needs a parent that holds nothing unrelated.
        this.Widget(name).Parent!.Active = value.Length > 0;
    }

    /// <summary>
    /// The listing is read at the click, not at the wiring, so handlers set once in OnCreate serve
    /// each game shown later. SetButtons follows the action so that a download it started shows
    /// without waiting for the next frame.
    /// </summary>
    private void OnListingClick(Action<Listing> action, params string[] buttons) =>
        Array.ForEach(buttons, button => this.OnClick(button, () =>
        {
            if (listing is not null)
            {
                action(listing);
                SetButtons();
            }
        }));
}
