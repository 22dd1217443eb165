using Render.Utils;
using Stage;
using Stage.Storage;
using Stage.Web;
using Storefront.Downloads;
using Storefront.Records;

namespace Storefront;

public static partial class CommonUtilities
{
    private static readonly List<DownloadRequest> Running = [];

    /// <summary>
    /// The downloads under way, oldest first. One leaves the list when its package is in the book, or has failed.
    /// </summary>
    public static IReadOnlyList<DownloadRequest> DownloadRequests => Running;

    public static DownloadRequest? GetDownloadRequest(string key)
    {
        // Views ask in every frame, so only a development build lists them.
        foreach (var running in Running)
        {
            LogLog.Debug($"{running.Key} is in DownloadRequests");
        }

        return Running.Find(download => download.Key == key);
    }

    /// <summary>
    /// Starts downloading a listing's package, or joins the download that is under way. It goes on whatever becomes of the
    /// view or the scene that started it.
    /// </summary>
    public static DownloadRequest StartDownloadAsset(IReadOnlyList<StoreInfo> storeInfos, string url, bool isTrial)
    {
        var download = StartOrJoin(storeInfos, url, isTrial, failed =>
            $"{failed.Error}, URL:{WebRequest.WithoutQuery(url)}|{failed.Request.ContentLength}");
        Log.Info($"Start downloading {download.Key}");
        return download;
    }

    /// <returns>Whether the package is now installed.</returns>
    public static Task<bool> RunStartDownloadAsset(IReadOnlyList<StoreInfo> storeInfos, string url, bool isTrial) =>
        StartDownloadAsset(storeInfos, url, isTrial).Completion;

    /// <summary>Downloads with a report of the progress in every frame. Success is announced once the book is written.</summary>
    public static async Task RunStartDownloadAssetWithCallback(
        IReadOnlyList<StoreInfo> storeInfos,
        string url,
        Action? onSuccess,
        Action<float>? onProgressUpdate,
        bool isTrial,
        Action<string>? onFailure = null)
    {
        var download = StartOrJoin(storeInfos, url, isTrial, failed => $"error: {failed.Error}");
        while (!download.IsDone)
        {
            onProgressUpdate?.Invoke(download.Progress);
            await Clock.NextFrame();
        }

        if (download.Error is { } error)
        {
            onFailure?.Invoke(error);
            return;
        }

        onProgressUpdate?.Invoke(1);
        onSuccess?.Invoke();
    }

    private static DownloadRequest StartOrJoin(
        IReadOnlyList<StoreInfo> storeInfos, string url, bool isTrial, Func<DownloadRequest, string> errorLine)
    {
        var storeId = GetFilteredStoreInfo(storeInfos).StoreId;
        var key = PackageKey(storeId, isTrial);
        if (GetDownloadRequest(key) is { } underWay)
        {
            return underWay;
        }

        var download = new DownloadRequest(key, new WebRequest(url) { TargetFile = PackagePath(storeId, isTrial) });
        Running.Add(download);
        MainThread.OutliveScene(() => Download(download, BookId(storeId, isTrial), errorLine)).Forget();
        return download;
    }

    private static async Task Download(DownloadRequest download, string bookId, Func<DownloadRequest, string> errorLine)
    {
        // Whoever began it may have signed out by the time that it ends.
        var userUuid = UserModule.UserInfo.Uuid;
        var response = await download.Send();
        download.Error = response.Succeeded ? EnterInBook(download, bookId, userUuid) : response.Error;
        if (download.Error is null)
        {
            Log.Info($"DownloadComplete  {download.Key} |{download.BytesReceived}");
        }
        else
        {
            Log.Error(errorLine(download));
        }

        Running.Remove(download);
        download.Finish();
    }

    /// <returns>What went wrong, or null.</returns>
    private static string? EnterInBook(DownloadRequest download, string bookId, string userUuid)
    {
        var entry = GetDownloadABDataByStoreID(bookId) ?? new DownloadedABData { ID = bookId };
        entry.BoughtUserID.Add(userUuid);
        entry.DownloadedAt = Clock.UtcNow.ToLocalTime();
        entry.FilePath = download.Request.TargetFile;
        entry.Size = download.BytesReceived;
        entry.CreateType();
        try
        {
            UpdateDownloadABData(entry);
            return null;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            return failure.Message;
        }
    }

    private static void CancelDownloads()
    {
        Running.ForEach(download => download.Cancel());
        Running.Clear();
    }
}
