using Storefront.Downloads;
using Storefront.Records;

namespace Tovaro.Entries;

/// <summary>
/// A title in a list. It opens its store page, goes into or out of the cart, and installs and plays the official package.
/// </summary>
/// <param name="listing">A listing that is complete.</param>
/// <param name="uuid">Its cart entry or order, in the lists that are made of those.</param>
/// <param name="marks">The button chosen for the title, kept by a list that builds its entries again.</param>
/// <param name="language">
/// The interface language when its list was made, which a list that builds its entries later keeps; by default the
/// current one.
/// </param>
public sealed class SearchContent(Listing listing, string uuid = "", EntryMarks? marks = null, string? language = null)
    : Component
{
    private readonly OneAtATime acting = new();
    private readonly EntryMarks marks = marks ?? new(listing.StoreInfo[0].StoreId);
    private readonly string language = language ?? CommonUtilities.GetLang();
    private Task<StoreAssetBundleUrlData?>? addresses;
    private DownloadRequest? download;

    /// <summary>Raised when a download that the entry showed has succeeded.</summary>
    public event Action? Downloaded;

    public event Action? RemovedFromCart;

    public int StoreId => listing.StoreInfo[0].StoreId;

    public string Uuid => uuid;

    /// <summary>What the check-out takes for the title.</summary>
    public int Price => listing.FirstPrice?.Charged ?? 0;

    public bool IsSelected => Object.GetInChildren<CustomToggle>() is { IsOn: true };

    public void ShowCartBtn() => marks.ShowCartBtn();

    public void ShowGotoCartBtn() => marks.ShowGotoCartBtn();

    public void ShowPlayOrInstallBtn() => marks.ShowPlayOrInstallBtn();

    /// <summary>Goes to the cart through the bottom bar, in the view that the cart was last left in.</summary>
    public void ShowAsBoughtContent() => Object.Manager().BotHUD.SelectCart();

    /// <summary>Downloads the official package, showing the progress, and records it as installed once it is there.</summary>
    public async Task StartDownloadAB()
    {
        if (addresses is null or { IsFaulted: true })
        {
            addresses = Games.FindAddresses(StoreId);
        }

        if ((await addresses)?.UrlOf(isTrial: false) is not { Length: > 0 } url)
        {
            Log.Error($"Store {StoreId} has no official package to download.");
            return;
        }

        var started = CommonUtilities.StartDownloadAsset(listing.StoreInfo, url, isTrial: false);
        Follow(started);
        if (await started.Completion)
        {
            CommonUtilities.AddInstalledStoreID(StoreId);
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick(() => Object.Manager().ShowStorePage(listing));
        Object.OnClick("BtnCart", () => acting.Run(AddCartStore));
        Object.OnClick("BtnRemove", () => acting.Run(DelCartStore));
        Object.OnClick("BtnGotoCart", GotoCartPanel);
        Object.OnClick("BtnSave", StartDownloadAB);
        Object.OnClick("BtnPlay", () => acting.Run(() => Games.Launch(StoreId, isTrial: false, InfoPopup.Of(Object))));
        Fill();
        marks.Built(this);
    }

    protected override void OnDestroy() => marks.TakenDown(this);

    protected override void OnShow() =>
        Follow(download ?? CommonUtilities.GetDownloadRequest(CommonUtilities.PackageKey(StoreId, isTrial: false)));

    protected override void OnFrame()
    {
        if (download is { IsDone: true, Error: var error })
        {
            Follow(null);
            if (error is null)
            {
                Downloaded?.Invoke();
            }
            else
            {
                InfoPopup.Of(Object).Show("tovaro/store/downloadFailed");
            }
        }
        else if (download is not null)
        {
            Object.SetText("TextDownloading", Figures.Percent(download.Progress));
            Object.Widget("ImgDownloading").Rect.Scale = new(1, 1 - download.Progress);
        }
    }

    private void Fill()
    {
        var info = listing.GetStoreInfoByLanguage(language)!;
        Object.SetText("TextMain", info.Name);
        Object.SetText("TextSub", info.Introduction?.ReplaceLineEndings(" ").Replace("  ", " ", StringComparison.Ordinal));
        Object.ShowPrice("TextPrice", listing.FirstPrice);
        Object.ShowPlatforms(listing);
        NearbyCover.Show(Object.Widget("Img"), info.Data.Cover);
        if (Object.FindDescendant("LabelContainer") is not { } labels)
        {
            return;
        }

        foreach (var (index, label) in info.Labels.Index())
        {
            labels.AddChild(EntryView.LabelButton(label, index))
                .OnClick(() => Object.Manager().SearchPanel.SearchLabel(label).Forget());
        }
    }

    /// <summary>Shows the button that the marks hold, once the entry is built.</summary>
    internal void ShowChosenButton()
    {
        if (marks.Button is not { } name)
        {
            return;
        }

        foreach (var button in Object.Widget("Actions").Children)
        {
            button.Active = button.Name == name;
        }
    }

    private void Follow(DownloadRequest? running)
    {
        download = running;
        Object.SetShown("Downloading", running is not null);
        Object.SetShown("ImgDownloading", running is not null);
        Object.Widget<Button>("BtnSave").Interactable = running is null;
    }

    private async Task AddCartStore()
    {
        await Wallet.AddToCart(StoreId);
        ShowGotoCartBtn();
    }

    private async Task DelCartStore()
    {
        await MobileRequest.DelCartStore(uuid);
        Log.Info($"DelCartStore {uuid} Success");
        RemovedFromCart?.Invoke();
    }

    /// <summary>Puts the title into the cart and offers to play it, for views that bind it.</summary>
    public Task SaveGame() => acting.Run(async () =>
    {
        await MobileRequest.AddCartStore(StoreId);
        Log.Info($"AddCartStore {uuid} Success");
        marks.Show("BtnPlay");
    });

    private void GotoCartPanel()
    {
        var manager = Object.Manager();
        manager.CartPanel.SetShowBoughtRestore(false);
        manager.ShowPanel(manager.CartPanel);
    }
}
