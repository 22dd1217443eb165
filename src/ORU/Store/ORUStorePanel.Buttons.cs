/*
 * Keeps the store page's download, play and purchase buttons in step with the shown listing and
 * its package. SetButtons works everything out afresh from listing and from whether a download is
 * running, for both the preview and the bottom sheet. It runs when a listing is shown, after a
 * button's action, and from OnFrame when a download starts or ends.
 */
using ORU.Listings;
using Storefront.Launching;
using static ORU.Listings.CommonStoreMethod;

namespace ORU.Store;

public sealed partial class ORUStorePanel
{
    /// <summary>
    /// The download state the buttons were last set for. SetButtons alone writes it, and OnFrame
    /// compares against it.
    /// </summary>
    private bool isDownloading;

    protected override void OnFrame()
    {
        var download = RunningDownload(listing);
        // Reads as isDownloading != (download is not null), so the buttons are redone only in the
        // frame where a download starts or ends, while the progress texts below are written in
        // each frame of it.
        if (isDownloading != download is not null)
        {
            SetButtons();
        }

        if (download is not null)
        {
            var progress = Localizer.Format("oru/package/downloading", Figures.Percentage(download.Progress));
            this.SetText("TextDownloadingPreview", progress);
            this.SetText("TextDownloading", progress);
        }
    }

    private void WirePackageButtons()
    {
        // Trial and official buttons share one action, because the build follows from the
        // listing's IsPurchased and not from the button pressed.
        OnListingClick(DownloadStoreAssetBundle, "ButtonPreviewDownloadTrial", "ButtonPreviewDownloadOfficial", "ButtonDownload");
        OnListingClick(
            shown => GameLauncher.Launch(shown.StoreId, !shown.IsPurchased), "ButtonPreviewPlayTrial", "ButtonPreviewPlayOfficial", "ButtonPlay");
    }

    private void SetButtons()
    {
        // Recorded even without a listing; otherwise OnFrame could see a difference in every frame
        // and call this again each time.
        isDownloading = RunningDownload(listing) is not null;
        if (listing is not null)
        {
            SetPreviewButtons(listing.IsPurchased, listing.StoreId);
            SetBottomSheet(listing);
        }
    }

    private void SetPreviewButtons(bool isPurchased, int id)
    {
        this.Show("DownloadingPreview", isDownloading);
        ShowForBuild("ButtonPreviewDownloadTrial", "ButtonPreviewDownloadOfficial", IsDownloadButtonNeedActive(isPurchased, id));
        ShowForBuild("ButtonPreviewPlayTrial", "ButtonPreviewPlayOfficial", IsPlayButtonNeedActive(isPurchased, id));
        ShowForBuild("EmptyTrialDownloadPreview", "EmptyOfficialDownloadPreview", IsEmptyDownloadNeedActive(isPurchased, id));

        // Shows at most one button of a pair, and neither during a download. With applies true, no
        // download and a game not purchased, the trial button shows and the official one hides.
        void ShowForBuild(string trial, string official, bool applies)
        {
            this.Show(trial, applies && !isDownloading && !isPurchased);
            this.Show(official, applies && !isDownloading && isPurchased);
        }
    }

    private void SetBottomSheet(Listing shown)
    {
        var (isOwned, id, isOnORU) = (shown.IsPurchased, shown.StoreId, GlobalParamManager.IsOnORU);
        // Asked with isPurchased: true whoever is looking, because the offers below depend on the
        // official build and not on the one the user has now.
        var hasOfficial = IsDownloadButtonNeedActive(isPurchased: true, id);
        var isInstalled = IsAssetBundleExist(isOwned, id);
        this.SetText("TextNotPurchased", Localizer.Get(isOnORU ? "oru/store/suggestedDonation" : "oru/store/gamePrice"));
        this.SetText("BlockNotPurchased/BlockPrice/TextPrice", Figures.Whole(shown.Price));
        this.Show("BlockNotPurchased", !isOwned);
        this.Show("BlockPurchased", isOwned && !isOnORU);
        this.Show("TextEmptyDownload", !hasOfficial && IsDownloadButtonNeedActive(isPurchased: false, id));
        this.Show("ButtonDownloading", isDownloading);
        // Offers the official build to owners only; a trial is downloaded through the preview's
        // button instead.
        this.Show("ButtonDownload", !isDownloading && isOwned && hasOfficial && !isInstalled);
        this.Show("ButtonPlay", isInstalled);
        // The three conditions exclude one another, so at most one offer shows. An owner outside
        // ORU gets none of them and sees BlockPurchased instead.
        ShowOffer("DescORUNotDonate", "ButtonDonate", hasOfficial && isOnORU && !isOwned);
        ShowOffer("DescORUDonated", "ButtonDonateAgain", hasOfficial && isOnORU && isOwned);
        ShowOffer("DescTVNotPurchse", "ButtonPurchase", hasOfficial && !isOnORU && !isOwned);
    }

    private void ShowOffer(string description, string button, bool applies)
    {
        this.Show(description, applies);
        this.Show(button, applies);
    }
}
