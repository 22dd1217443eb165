using Storefront.Launching;
using Storefront.Records;

namespace Tovaro.Common;

/// <summary>Finds and starts the packages of a title.</summary>
internal static class Games
{
    /// <returns>Null when the back end has no packages for the title.</returns>
    public static async Task<StoreAssetBundleUrlData?> FindAddresses(int storeId)
    {
        // The reply is not logged: an official package's address may carry the user's ticket.
        var reply = await MobileRequest.FindStoreAssetBundleUrl(storeId, "android");
        return reply.SelectToken("data.findStoreAssetBundleUrl[0]").As<StoreAssetBundleUrlData>();
    }

    /// <summary>
    /// Leaves for the player scene and saves the trail, or says in the popup that the package cannot be opened.
    /// </summary>
    public static async Task Launch(int storeId, bool isTrial, InfoPopup popup)
    {
        // The player reads the record in the package; the content server's copy is only handed on, and may be missing.
        var game = await MobileRequest.GetGameJson(CommonUtilities.Env.Platform.CdnBaseUrl + "//game.json", null);
        if (GameLauncher.Launch(storeId, isTrial, game))
        {
            popup.Object.Manager().SaveLaunchTrail(storeId);
        }
        else
        {
            popup.Show("store/launchFailed");
        }
    }
}
