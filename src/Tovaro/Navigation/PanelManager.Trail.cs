using Stage.Storage;

namespace Tovaro.Navigation;

// The trail is saved before a game starts, so that a later sign-in can bring the user back to where it was started from.
public sealed partial class PanelManager
{
    /// <summary>Whether something outside the app has asked for the saved trail to be rebuilt at the next sign-in.</summary>
    public static bool IsRestoreWanted => Preferences.GetInt(TrailKeys.RestoreView) == 1;

    public void SaveFootSteps() => ProtectedStore.SetList(TrailKeys.FootSteps, footSteps.Select(panel => panel.Object.Name));

    /// <summary>Saves the trail together with what the shown panel needs to look the same again.</summary>
    public void SaveLaunchTrail(int storeId)
    {
        if (StorePanel.IsShown)
        {
            Preferences.SetInt(TrailKeys.StoreDetail, storeId);
        }
        else if (SearchPanel.IsShown)
        {
            Preferences.SetString(TrailKeys.SearchDetail, SearchPanel.Keyword);
        }
        else if (CartPanel.IsShown)
        {
            Preferences.SetString(TrailKeys.SearchDetail, CartPanel.Keyword);
            ProtectedStore.SetBool(TrailKeys.ShowBought, CartPanel.ShowBought);
        }

        SaveFootSteps();
    }

    /// <returns>False when no trail was saved.</returns>
    public bool RestoreToLastPanel()
    {
        var names = ProtectedStore.GetList<string>(TrailKeys.FootSteps);
        var storeId = Preferences.GetInt(TrailKeys.StoreDetail);
        var keyword = Preferences.GetString(TrailKeys.SearchDetail);
        var showBought = ProtectedStore.GetBool(TrailKeys.ShowBought);
        Log.Info($"{storeId}|{keyword}|{showBought}");
        if (names.Count == 0)
        {
            return false;
        }

        Log.Info("Should restore");
        foreach (var name in names)
        {
            Restore(Named(name), storeId, keyword, showBought);
        }

        TrailKeys.ForgetSavedTrail();
        return true;
    }

    /// <summary>Shows the panel that was shown last, leaving the trail alone.</summary>
    /// <returns>False when none ever was.</returns>
    public bool BackToLastPanel()
    {
        var name = Preferences.GetString(TrailKeys.LastPanel);
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        ShowOnly(Named(name));
        return true;
    }

    private Panel? Named(string name) => Panels.FirstOrDefault(panel => panel.Object.Name == name);

    // Each panel gets its details before it is shown, since showing the cart loads whichever view it is set to.
    private void Restore(Panel? panel, int storeId, string keyword, bool showBought)
    {
        if (panel is null)
        {
            ShowOnly(null);
            return;
        }

        if (panel == StorePanel)
        {
            StorePanel.ApplyStoreId(storeId).Forget();
            StorePanel.LastPanel = footSteps.LastOrDefault();
        }
        else if (panel == SearchPanel)
        {
            SearchPanel.Keyword = keyword;
        }
        else if (panel == CartPanel)
        {
            CartPanel.SetShowBoughtRestore(showBought);
            CartPanel.Keyword = keyword;
        }

        ShowPanel(panel);
    }
}
