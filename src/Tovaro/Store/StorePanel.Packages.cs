/*
 * Lets the shown title be downloaded and launched. GetABUrl fetches the addresses,
 * DownloadAssetBundle starts a request, OnFrame follows it, and ShowPackageActions picks the
 * buttons. The bought flag selects the full or the trial package for the address, the request key
 * and the installed check, so the request must be looked up again when the flag changes.
 */
using Storefront.Downloads;
using Storefront.Records;

namespace Tovaro.Store;

// Downloading and launching: the official package of a title that is bought, else its trial.
public sealed partial class StorePanel
{
    private readonly OneAtATime launching = new();
    private StoreAssetBundleUrlData? bundleUrlData;
    private DownloadRequest? download;

    /// <summary>
    /// Empty until the addresses have arrived, which keeps both download buttons disabled.
    /// </summary>
    private string DownloadUrl => bundleUrlData?.UrlOf(isTrial: !bought) ?? "";

    protected override void OnFrame()
    {
        // The pattern copies the error out first, because the next call replaces the download
        // field.
        if (download is { IsDone: true, Error: var error })
        {
            CheckDownloadRequestIfExist();
            if (error is not null)
            {
                Popup.Show("tovaro/store/downloadFailed");
            }
        }
        else if (download is not null)
        {
            ShowProgress(download);
        }
    }

    private void BindPackages()
    {
        Object.OnClick("DownloadBtn", DownloadAssetBundle);
        Object.OnClick("BtnDownloadTrial", DownloadAssetBundle);
        Object.OnClick("PlayBtn", () => LaunchGame(isTrial: false));
        Object.OnClick("BtnTrialPlay", () => LaunchGame(isTrial: true));
    }

    private void ShowPackageActions()
    {
        var isThere = bought ? CommonUtilities.CheckInstalled(StoreId) : CommonUtilities.CheckTrialInstalled(StoreId);
        Object.SetShown("PlayBtn", bought && isThere);
        Object.SetShown("DownloadBtn", bought && !isThere);
        // Restores the caption, which ShowProgress overwrites with sizes and a percentage while a
        // download runs.
        Object.SetText("TextDownloadBtnText", Localizer.Get("store/download"));
        Object.SetShown("ObjTrial", !bought);
        Object.SetShown("BtnTrialPlay", isThere);
        Object.SetShown("BtnDownloadTrial", !isThere && download is null);
        Object.SetShown("TrialProgress", download is not null);
        var canDownload = DownloadUrl.Length > 0;
        Object.Widget<Button>("DownloadBtn").Interactable = canDownload;
        Object.Widget<Button>("BtnDownloadTrial").Interactable = canDownload;
    }

    private async Task GetABUrl()
    {
        bundleUrlData = await visit.Await(Games.FindAddresses(StoreId));
        ShowActions();
    }

    private void DownloadAssetBundle()
    {
        download = CommonUtilities.StartDownloadAsset(listing.StoreInfo, DownloadUrl, isTrial: !bought);
        ShowActions();
    }

    private void CheckDownloadRequestIfExist()
    {
        // The key depends on bought: after a purchase this looks for the full package's request
        // and no longer follows one for the trial.
        download = CommonUtilities.GetDownloadRequest(CommonUtilities.PackageKey(StoreId, isTrial: !bought));
        ShowActions();
    }

    private void ShowProgress(DownloadRequest running)
    {
        var percent = Figures.Percent(running.Progress);
        // A request whose length is unknown shows a total of 0.
        var total = running.Request.ContentLength ?? 0;
        var sizes = $"{CommonUtilities.SizeSuffix(running.BytesReceived)} / {CommonUtilities.SizeSuffix(total)}";
        Object.SetText("TextDownloadBtnText", $"{sizes} : {percent}");
        Object.SetText("TextDownloadingTrial", percent);
        Object.Widget<Image>("TrialFill").FillAmount = running.Progress;
    }

    /// <summary>
    /// Both play buttons share one OneAtATime, so the full and the trial launch go through the same
    /// gate.
    /// </summary>
    private Task LaunchGame(bool isTrial) => launching.Run(() =>
    {
        Popup.Show("tovaro/store/launching", Info.Name ?? "");
        return Games.Launch(StoreId, isTrial, Popup);
    });
}
