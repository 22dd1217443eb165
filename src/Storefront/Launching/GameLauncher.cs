using Newtonsoft.Json.Linq;
using Render;
using Stage;
using Stage.Packages;

namespace Storefront.Launching;

/// <summary>Hands a downloaded game to the player scene.</summary>
public static class GameLauncher
{
    private const int DesignWidth = 1920;
    private const int DesignHeight = 1080;

    /// <summary>Starts the game once the current frame is over.</summary>
    /// <param name="gameData">The game's record on the content server, when the storefront fetched it.</param>
    /// <returns>False when its package cannot be opened; the store then stays.</returns>
    public static bool Launch(int storeId, bool isTrial, JObject? gameData = null)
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
        var options = new JObject
        {
            ["width"] = DesignWidth,
            ["height"] = DesignHeight,
            ["resourceBaseUrl"] = CommonUtilities.Env.Platform.CdnBaseUrl,
            ["language"] = CommonUtilities.GetSupportLanguage(),
        };
        RenderScene.Init(options, gameData, package);
        Scenes.Load(PlayerScene.Name);
        return true;
    }
}
