/*
 * Gives a card its life cycle: Initialize blanks it, reads the listing, and has the subclass fill
 * it and set its buttons. Listing and IsPurchased are the state that the rest works from, and a
 * null Listing means a blank card. Download asks for the package address, swaps the buttons and
 * starts the download. HandleAssetBundleDownloaded then has the buttons worked out again, called
 * by the shared event or directly after a failure. OnCreate subscribes to that event and OnDestroy
 * must undo it.
 */
using ORU.Listings;
using Stage.Web;
using Storefront.Launching;

namespace ORU.SimpleCards;

/// <summary>A card that stands alone: it asks for its own package address, and keeps up with its package by itself.</summary>
public abstract class SimpleCard : Component
{
    /// <summary>
    /// Gives 0 for a blank card, and InitStorePanel takes 0 to mean the game already on the page.
    /// </summary>
    public int StoreId => Listing?.StoreId ?? 0;

    public bool IsPurchased { get; protected set; }

    protected Listing? Listing { get; private set; }

    /// <summary>Whether the card writes to the log what its buttons do, for whoever places it in a scene.</summary>
    protected virtual bool TellsItsButtons => false;

    protected virtual string MissingTextsLine => "storeInfo is null";

    /// <summary>Fills the card. A listing without texts leaves it blank.</summary>
    public void Initialize(JToken? gameData, bool isPurchased)
    {
        // Blanking comes first, so that data without a readable listing does not leave the
        // previous game on the card.
        Reset();
        if (Listing.Read(gameData, MissingTextsLine) is { } listing)
        {
            (Listing, IsPurchased) = (listing, isPurchased);
            RemotePicture.ShowCover(this.Widget("GameImage"), listing.Info.Data.Cover);
            Fill(listing);
            UpdateButtons();
        }
    }

    public virtual void Reset()
    {
        (Listing, IsPurchased) = (null, false);
        RemotePicture.ShowCover(this.Widget("GameImage"), null);
        Array.ForEach(["TitleText", "AuthorText", "ReleaseCompanyText", "DownloadingButtonText"], name => this.SetText(name, ""));
        this.Hide("DownloadButton", "DownloadingButton", "PlayButton");
    }

    protected abstract void Fill(Listing listing);

    /// <summary>
    /// Called after Fill and again whenever a download of this game ends, so it must derive each
    /// button afresh and bear repeated calls.
    /// </summary>
    protected abstract void UpdateButtons();

    protected abstract Task ShowStorePage();

    /// <summary>Shows the store page through the scene's switcher; in a scene without one, as the storefront's cards do.</summary>
    protected Task OpenStorePage(Action<UIManager> show)
    {
        if (UIManager.Instance is not { } switcher)
        {
            ORUPanelManager.ShowPanel(ORUPanelManager.StorePanel);
        }
        else
        {
            show(switcher);
        }

        // The page is already visible by now; the returned task ends when its listing has loaded
        // or failed.
        return ORUPanelManager.StorePanel.InitStorePanel(StoreId);
    }

    protected virtual void LeaveStorefront(UIManager switcher)
    {
        // Called for its side effect: it sets LastActivePanel to the panel that is really active,
        // and DisableCurrentPanel goes by that. After ShowStorePanelFromGame the name may still be
        // "GamePanel" although StorePanel is showing, and the wrong panel would be turned off.
        switcher.GetCurrentPanelName();
        switcher.DisableCurrentPanel();
        switcher.DisableHUD();
    }

    protected override void OnCreate()
    {
        this.OnClick("GameImage", () =>
        {
            Log.Info("OnImageClick");
            return ShowStorePage();
        });
        this.OnClick("DownloadButton", Download);
        this.OnClick("PlayButton", LaunchGame);
        // The event is static and outlives the card, so without the removal in OnDestroy it would
        // keep calling a destroyed card.
        AssetBundleEvents.OnAssetBundleDownloaded += HandleAssetBundleDownloaded;
    }

    protected void Tell(string line)
    {
        if (TellsItsButtons)
        {
            Log.Info(line);
        }
    }

    protected override void OnDestroy() => AssetBundleEvents.OnAssetBundleDownloaded -= HandleAssetBundleDownloaded;

    private void HandleAssetBundleDownloaded(int storeId)
    {
        Tell($"HandleAssetBundleDownloaded{storeId} {StoreId}");
        // The event reaches the cards of other games too. The comparison uses the nullable listing
        // rather than StoreId, so a blank card never matches, not even an id of 0.
        if (storeId == Listing?.StoreId)
        {
            UpdateButtons();
        }
    }

    private async Task Download()
    {
        Tell("Download button clicked");
        // Both values are copied before the first await, because the card may be reset or given
        // another game meanwhile. The listing is taken as present, since Reset hides
        // DownloadButton on a blank card.
        var (listing, isPurchased) = (Listing!, IsPurchased);
        var reply = await StoreRequest.FindStoreAssetBundleUrl(listing.StoreId, "android");
        var urls = CommonStoreMethod.ReadStoreUrls(reply);
        Tell($"ASSET URL {string.Join(", ", urls.Select(found => $"{found.Id}: {WebRequest.WithoutQuery(found.TrialUrl)} {WebRequest.WithoutQuery(found.OfficialUrl)}"))}");
        Tell(isPurchased ? "User has purchased the item" : "User has not purchased the item");
        var url = urls.FirstOrDefault()?.For(isPurchased);
        Tell($"{(isPurchased ? "Official URL: " : "Trial URL: ")}{WebRequest.WithoutQuery(url)}");
        // Covers an empty list of addresses as well as a missing or empty address for this build.
        // Returning before the buttons are swapped leaves DownloadButton ready for another try.
        if (url is not { Length: > 0 })
        {
            Log.Error("URL is null");
            return;
        }

        this.Hide("DownloadButton");
        this.Show("DownloadingButton");
        // The callbacks use the copied listing, not the card's current one. On failure the handler
        // is called directly with that id, which brings DownloadButton back if the card still
        // shows the same game.
        await CommonUtilities.RunStartDownloadAssetWithCallback(
            [listing.Info],
            url,
            onSuccess: () => CommonStoreMethod.AnnounceChange(listing.StoreId),
            onProgressUpdate: ShowProgress,
            isTrial: !isPurchased,
            onFailure: _ => HandleAssetBundleDownloaded(listing.StoreId));
    }

    private void ShowProgress(float progress)
    {
        // The download does not stop with the card, so progress can still arrive after the card is
        // destroyed.
        if (!IsDestroyed)
        {
            this.SetText("DownloadingButtonText", $"{Figures.Percentage(progress)}%");
        }
    }

    private void LaunchGame()
    {
        Tell("Play button clicked");
        // The panels are left only after a launch that succeeded, and only in a scene that has a
        // switcher.
        if (GameLauncher.Launch(StoreId, isTrial: !IsPurchased) && UIManager.Instance is { } switcher)
        {
            LeaveStorefront(switcher);
        }
    }
}
