/*
 * Checks in one test how AssetBundleManager opens, names and closes a package, largely through the
 * lines it logs. Each call that loads, lists or unloads adds one line, and the list at the end is
 * compared in order, so a step that is added or moved needs its line changed there too.
 */
using Tests.Support;
using static Tests.Support.Stories.Story;

namespace Render.Tests;

public class AssetBundleManagerTests
{
    [Fact]
    public void A_package_is_opened_once_by_its_name_and_closed_by_it()
    {
        using var host = new HeadlessHost();
        var file = Game(Scene()).PackInDataFolder("first.ab");

        var package = AssetBundleManager.LoadAssetBundle(file);
        Assert.NotNull(package);
        Assert.Same(package, AssetBundleManager.LoadAssetBundle(file));
        Assert.Equal("first", AssetBundleManager.GetLoadedAssetBundleName(package));
        AssetBundleManager.LogLoadedAssetBundles();
        AssetBundleManager.UnloadAssetBundle("first");
        // The repeat is deliberate: the name is gone after the first call, so this one has to end
        // in the 'no need to unload' line.
        AssetBundleManager.UnloadAssetBundle("first");
        Assert.Null(AssetBundleManager.GetLoadedAssetBundleName(package));
        Assert.Null(AssetBundleManager.LoadAssetBundle(Path.Combine(host.DataFolder, "missing.ab")));

        Assert.Equal(
            [
                "AssetBundle 'first' loaded successfully.",
                "AssetBundle 'first' is already loaded.",
                "[AssetBundleManager] Currently loaded AssetBundles: first",
                "[AssetBundleManager] AssetBundle 'first' unloaded successfully.",
                "[AssetBundleManager] AssetBundle 'first' is not loaded, no need to unload.",
                $"Failed to load AssetBundle from path: {Path.Combine(host.DataFolder, "missing.ab")}",
            ],
            host.LogLines.Where(line => line.Contains("AssetBundle", StringComparison.Ordinal)));
    }
}
