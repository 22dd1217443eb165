using Render;
using Stage;
using Stage.Packages;

namespace Storefront.Launching;

/// <summary>Hands a downloaded game to the player scene.</summary>
public static class GameLauncher
{
    /// <summary>Starts the game once the current frame is over.</summary>
    /// <returns>False when its package cannot be opened; the store then stays.</returns>
    public static bool Launch(int storeId, bool isTrial)
    {
        Log.Info("Launching game...");
        var name = CommonUtilities.BookId(storeId, isTrial);
        var path = CommonUtilities.PackagePath(storeId, isTrial);
        if (Package.Open(path) is not { } package)
        {
            Log.Error($"Failed to load the AssetBundle '{name}' from path: {path}");
            return false;
        }

        Log.Info($"AssetBundle '{name}' loaded successfully.");
        RenderScene.Init(package);
        Scenes.Load(PlayerScene.Name);
        return true;
    }
}
