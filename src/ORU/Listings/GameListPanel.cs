namespace ORU.Listings;

/// <summary>
/// A panel of game cards, added ten at a time as it is scrolled. It loads only when flagged, and while it is shown it reads
/// the user's purchases again every five minutes.
/// </summary>
public abstract class GameListPanel(string listName, string logName, string failurePrefix) : ORUPanel(showsBars: true)
{
    private const int DefaultItemCount = 10;
    private const float ScrollThreshold = 0.1f;
    private const float ResyncSeconds = 300;

    private ViewPool? pool;
    private Queue<ListedListing> unshown = [];
    private int latestLoad;
    private int refreshRequests;
    private float secondsShown;

    public bool IsNeedRefreshData
    {
        get;
        set
        {
            field = value;
            refreshRequests++;
        }
    }

    protected IEnumerable<GameCard> Cards => Pool.InUse.Select(card => card.Require<GameCard>());

    protected virtual bool IsEditor => false;

    private ViewPool Pool => pool ??= new ViewPool(this.Widget("GameCard"));

    public void Refresh() => GetAndSetStoreData().Forget();

    protected abstract Task<List<ListedListing>> FindListings();

    protected override void OnCreate() => this.Widget<ScrollView>(listName).Scrolled += position =>
    {
        if (position.Y <= ScrollThreshold)
        {
            LoadMoreItems();
        }
    };

    protected override void OnShow()
    {
        base.OnShow();
        secondsShown = 0;
        RefreshOnShow().Forget();
    }

    /// <summary>Runs each time the panel is shown: the load, after whatever must be settled before it.</summary>
    protected virtual Task RefreshOnShow() => GetAndSetStoreData();

    protected override void OnFrame()
    {
        secondsShown += Clock.Delta;
        if (secondsShown >= ResyncSeconds)
        {
            Log.Info("HomePanel 重置計時器");
            secondsShown = 0;
            PurchaseManager.IsCallFindStoreOrderAPI = false;
            Refresh();
        }
    }

    // Runs when the storefront's scene ends, as a game starts: the scene is built afresh on the way back, and its listings,
    // tens of megabytes at a large store's size, must not be held while the game plays.
    protected override void OnDestroy() => unshown = [];

    protected void DestroyCard(GameCard card) => Pool.Destroy(card.Object);

    /// <summary>
    /// Forgets the listings still to be paged in and starts the five minutes again. The cards stay as they are, and the
    /// next load takes them up again rather than adding new ones beside them.
    /// </summary>
    protected void ResetList()
    {
        unshown.Clear();
        secondsShown = 0;
    }

    /// <summary>
    /// Takes the cards away and shows the list loading, so that the next user does not see the last one's cards, drawn
    /// without the purchases and package addresses that went with them, until the list is read again.
    /// </summary>
    public void ForgetCards()
    {
        unshown.Clear();
        Pool.Clear();
        ShowLook("LoadingLook");
    }

    /// <summary>Called when a load's listings are on the screen.</summary>
    protected virtual void OnLoaded()
    {
    }

    protected virtual async Task<List<StoreUrl>> FindStoreUrls(List<ListedListing> listings)
    {
        if (listings.Count == 0)
        {
            Log.Info("No stores found");
            return [];
        }

        // There is an address for every listing: read on the stage's thread, thousands of them would hold up frames.
        var reply = await StoreRequest.FindStoreAssetBundleUrlList(listings.Select(listing => listing.StoreId));
        var urls = await Background.Run(() => CommonStoreMethod.ReadStoreUrls(reply));
        if (urls.Count == 0)
        {
            Log.Info("目前商店列表皆無 url 可下載");
        }

        return urls;
    }

    private async Task GetAndSetStoreData()
    {
        var load = ++latestLoad;
        try
        {
            await PurchaseManager.ReadOrdersIfDue();
            if (load == latestLoad && IsNeedRefreshData)
            {
                await Reload(load);
            }
        }
        catch (Exception failure)
        {
            Log.Error(failurePrefix + failure.Message);
            if (load == latestLoad && !Cards.Any())
            {
                ShowLook("FailedLook");
            }
        }
    }

    private async Task Reload(int load)
    {
        Log.Error($"刷新 {logName} 資料");
        var requests = refreshRequests;
        unshown.Clear();
        Pool.Clear();

        // The last list, tens of megabytes at a large store's size, is collected while the next is on its way, in the
        // background, so that the two are not held at once.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        ShowLook("LoadingLook");
        var listings = await FindListings();
        if (load != latestLoad)
        {
            return;
        }

        var urls = await FindStoreUrls(listings);
        if (load != latestLoad)
        {
            return;
        }

        // Addresses are only ever added, so that a narrow search takes none from the library.
        urls.ForEach(url => GlobalParamManager.StoreUrlDic[url.Id] = url);
        this.ScrollToStart(listName);
        unshown = new(listings);
        LoadMoreItems();
        ShowLook(listings.Count == 0 ? "EmptyLook" : null);
        IsNeedRefreshData = listings.Count == 0 || requests != refreshRequests;
        OnLoaded();
    }

    private void LoadMoreItems()
    {
        for (var added = 0; added < DefaultItemCount && unshown.TryDequeue(out var listing); added++)
        {
            Pool.Take().Require<GameCard>().InitGameCard(listing.Read(), IsEditor);
        }
    }

    private void ShowLook(string? look) => Array.ForEach(["LoadingLook", "EmptyLook", "FailedLook"], name => this.Show(name, name == look));
}
