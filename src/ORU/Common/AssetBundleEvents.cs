namespace ORU.Common;

/// <summary>Tells whoever shows a game that its package was downloaded or deleted.</summary>
public static class AssetBundleEvents
{
    static AssetBundleEvents() => StageLoop.Resetting += () => OnAssetBundleDownloaded = null;

    public static event Action<int>? OnAssetBundleDownloaded;

    public static void AssetBundleDownloaded(int storeId)
    {
        Log.Info($"AssetBundle for store {storeId} downloaded");
        OnAssetBundleDownloaded?.Invoke(storeId);
    }
}
