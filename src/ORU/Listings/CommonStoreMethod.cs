using Stage.Storage;
using Stage.Web;
using Storefront.Downloads;

namespace ORU.Listings;

/// <summary>
/// The rules for a game's package. The build follows ownership alone: the official one for an owner, else the trial.
/// </summary>
public static class CommonStoreMethod
{
    private static readonly HashSet<string> AddressMembers = new(["id", "trial_app", "official_app"], StringComparer.Ordinal);

    public static string GetAssetBundlePath(bool isPurchased, int storeId) => CommonUtilities.PackagePath(storeId, !isPurchased);

    public static bool IsAssetBundleExist(bool isPurchased, int storeId) => File.Exists(GetAssetBundlePath(isPurchased, storeId));

    public static string GetStoreDownloadUrl(bool isPurchased, int storeId) =>
        GlobalParamManager.StoreUrlDic.TryGetValue(storeId, out var urls) ? urls.For(isPurchased) : "";

    public static bool IsDownloadButtonNeedActive(bool isPurchased, int storeId) => GetStoreDownloadUrl(isPurchased, storeId).Length > 0;

    public static bool IsPlayButtonNeedActive(bool isPurchased, int storeId) => IsAssetBundleExist(isPurchased, storeId);

    public static bool IsEmptyDownloadNeedActive(bool isPurchased, int storeId) =>
        !IsDownloadButtonNeedActive(isPurchased, storeId) && !IsAssetBundleExist(isPurchased, storeId);

    public static bool IsTrialTypeNeedActive(bool isPurchased, int storeId) => !isPurchased && IsDownloadButtonNeedActive(false, storeId);

    public static void DeleteTrialAssetBundle(int storeId)
    {
        if (IsAssetBundleExist(false, storeId) && CommonUtilities.DeletePackage(storeId, isTrial: true))
        {
            Log.Info($"File at path {GetAssetBundlePath(false, storeId)} was found and has been deleted.");
        }
    }

    /// <summary>The download that is under way for a listing, whichever view started it. Cheap enough for every frame.</summary>
    internal static DownloadRequest? RunningDownload(Listing? listing) => listing is null || CommonUtilities.DownloadRequests.Count == 0
        ? null
        : CommonUtilities.GetDownloadRequest(CommonUtilities.PackageKey(listing.StoreId, !listing.IsPurchased));

    internal static string For(this StoreUrl urls, bool isPurchased) => isPurchased ? urls.OfficialUrl : urls.TrialUrl;

    internal static List<StoreUrl> ReadStoreUrls(JObject reply) => [.. reply.ArrayAt("data.findStoreAssetBundleUrl").Select(StoreUrlOf)];

    /// <summary>The package addresses of a reply that holds one for each of thousands of listings, read on several cores.</summary>
    internal static List<StoreUrl> ReadStoreUrls(Render.Apis.ListReply reply) =>
        [.. reply.Elements.AsParallel().AsOrdered().Select(element => StoreUrlOf(Render.Apis.Replies.ReadElement(element, AddressMembers)))];

    /// <summary>Starts a listing's download, which is seen through even if a game is started meanwhile.</summary>
    internal static void DownloadStoreAssetBundle(Listing listing)
    {
        var isPurchased = listing.IsPurchased;
        var url = GetStoreDownloadUrl(isPurchased, listing.StoreId);
        if (url.Length == 0)
        {
            Log.Error("URL is null");
            return;
        }

        Log.Info($"Download url: {WebRequest.WithoutQuery(url)}");
        var download = CommonUtilities.StartDownloadAsset([listing.Info], url, !isPurchased);
        MainThread.OutliveScene(() => FinishDownload(download, isPurchased, listing.StoreId)).Forget();
    }

    /// <summary>Deletes a package and its entry in the book, and announces it.</summary>
    /// <returns>Whether the package file is gone.</returns>
    internal static bool DeleteAssetBundle(bool isPurchased, int storeId)
    {
        var path = GetAssetBundlePath(isPurchased, storeId);
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            // A missing folder holds no file either.
            if (File.Exists(path))
            {
                Log.Error($"Failed to delete asset bundle: {failure.Message}");
                return false;
            }
        }

        Log.Info($"Asset bundle at {path} successfully deleted");
        try
        {
            CommonUtilities.RemoveInstalledStoreID(CommonUtilities.BookId(storeId, !isPurchased));
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            // The book keeps its last whole version. The file is gone all the same, so no view may go on offering it.
            Log.Error($"An error occurred while trying to delete the asset bundle: {failure.Message}");
        }

        AnnounceChange(storeId);
        return true;
    }

    /// <summary>Tells every view of a game that its package came or went.</summary>
    internal static void AnnounceChange(int storeId)
    {
        AssetBundleEvents.AssetBundleDownloaded(storeId);
        Log.Info($"AssetBundleDownloaded event invoked, storeId: {storeId}");
    }

    private static async Task FinishDownload(DownloadRequest download, bool isPurchased, int storeId)
    {
        if (!await download.Completion)
        {
            return;
        }

        if (isPurchased)
        {
            DeleteTrialAssetBundle(storeId);
        }

        AssetBundleEvents.AssetBundleDownloaded(storeId);
    }

    private static StoreUrl StoreUrlOf(JToken entry) => new()
    {
        Id = (int?)entry["id"] ?? 0,
        TrialUrl = entry.TextAt("trial_app.url"),
        OfficialUrl = entry.TextAt("official_app.url"),
    };
}
