/*
 * Names the settings through which the trail outlives the running scene, and clears those that a
 * restore uses up. They are split over two stores, so a key must be read and deleted in the store
 * it was written to.
 */
using Stage.Storage;

namespace Tovaro.Navigation;

/// <summary>The stored settings of the panel trail.</summary>
internal static class TrailKeys
{
    public const string LastPanel = "PanelManager.lastPanel";
    public const string StoreDetail = "PanelManager.lastPanel.StoreDetail";
    /// <summary>
    /// Holds the keyword of either the search or the cart panel, whichever was shown at saving.
    /// </summary>
    public const string SearchDetail = "PanelManager.lastPanel.SearchDetail";
    public const string RestoreView = "Platform.restore-view";
    public const string PreviousScene = "PreviousSceneForRender";

    // These two are in the protected store.
    public const string ShowBought = "PanelManager.lastPanel.CartDetail.ShowBought";
    public const string FootSteps = "FootSteps";

    /// <summary>
    /// LastPanel is kept, so BackToLastPanel still works afterwards.
    /// </summary>
    public static void ForgetSavedTrail()
    {
        ProtectedStore.Delete(FootSteps);
        ProtectedStore.Delete(ShowBought);
        Preferences.Delete(StoreDetail);
        Preferences.Delete(SearchDetail);
        Preferences.Delete(RestoreView);
    }
}
