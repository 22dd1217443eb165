/*
 * Runs the account menu, where an entry closes the menu and then does its action. Logging out
 * removes the stored sign-in and the user's data first, then resets the panels that show them, and
 * ends on the sign-in panel with no message.
 */
using ORU.Home;
using Render.Apis;
using Stage.Storage;

namespace ORU.Navigation;

/// <summary>The account menu.</summary>
public sealed class AvatarToolTip : Component
{
    protected override void OnCreate()
    {
        Item("ButtonSwitchLanguage", () => ORUPanelManager.SwitchLanguagePanel.Object.Active = true);
        // The bottom bar is looked up here, while the menu is created, so the canvas must already
        // be registered; the language panel is looked up on each click.
        Item("ButtonProfile", ORUPanelManager.BottomNavigationPanel.OnProfileButtonClick);
        Item("ButtonLogout", Logout);
        Object.Child<Button>(Views.ScrimName).Clicked += () => Object.Active = false;
    }

    private static void Logout()
    {
        StoredSignIn.SignOut();
        Preferences.Delete(ORUHomePanel.EverBoughtKey);
        PurchaseManager.ResetPurchaseManager();
        UserModule.Instance.ClearUserInfo();

        // Package addresses are made out to the user, so they go too.
        GlobalParamManager.InitGlobalParamManager();
        ORUPanelManager.HomePanel.ForgetCards();
        ORUPanelManager.GamePanel.ForgetCards();
        ORUPanelManager.TopBarPanel.ResetTopBar();
        ORUPanelManager.BottomNavigationPanel.ResetBottomNavigation();
        ORUPanelManager.FloatingPanel.ShowCurrentPlatform();
        ORUPanelManager.LoginPanel.ShowWith(null);
    }

    private void Item(string name, Action action) => this.OnClick(name, () =>
    {
        Object.Active = false;
        action();
    });
}
