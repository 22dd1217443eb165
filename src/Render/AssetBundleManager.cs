using Stage;
using Stage.Packages;

namespace Render;

/// <summary>The game packages that are open, by file name without extension, so that one file is opened only once.</summary>
public static class AssetBundleManager
{
    private static readonly Dictionary<string, Package> LoadedAssetBundles = [];

    static AssetBundleManager() => StageLoop.Resetting += () =>
    {
        LoadedAssetBundles.Values.ToList().ForEach(package => package.Dispose());
        LoadedAssetBundles.Clear();
    };

    /// <summary>The package of that file, opened now or earlier; none when it cannot be opened.</summary>
    public static Package? LoadAssetBundle(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (LoadedAssetBundles.TryGetValue(name, out var held))
        {
            Log.Info($"AssetBundle '{name}' is already loaded.");
            return held;
        }

        if (Package.Open(path) is not { } package)
        {
            Log.Error($"Failed to load AssetBundle from path: {path}");
            return null;
        }

        LoadedAssetBundles[name] = package;
        Log.Info($"AssetBundle '{name}' loaded successfully.");
        return package;
    }

    /// <summary>Closes a package. Pictures and sounds that were read from it stand on their own, and stay.</summary>
    /// <param name="assetBundleName">The file name without extension.</param>
    public static void UnloadAssetBundle(string assetBundleName)
    {
        if (LoadedAssetBundles.Remove(assetBundleName, out var package))
        {
            package.Dispose();
            Log.Info($"[AssetBundleManager] AssetBundle '{assetBundleName}' unloaded successfully.");
        }
        else
        {
            Log.Info($"[AssetBundleManager] AssetBundle '{assetBundleName}' is not loaded, no need to unload.");
        }
    }

    public static void LogLoadedAssetBundles() =>
        Log.Info($"[AssetBundleManager] Currently loaded AssetBundles: {string.Join(", ", LoadedAssetBundles.Keys)}");

    public static string? GetLoadedAssetBundleName(Package bundle) =>
        LoadedAssetBundles.FirstOrDefault(entry => entry.Value == bundle).Key;
}
