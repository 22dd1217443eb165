/*
 * Finds the panels by name under the current canvas and switches between the main ones.
 * InitPanelManager must run before a panel is asked for: until then, and again after
 * StageLoop.Resetting, a lookup throws. ShowPanel activates its target and deactivates the other
 * main panels, and the target's own OnShow then sets the bars.
 */
using ORU.Deposit;
using ORU.Home;
using ORU.Languages;
using ORU.Library;
using ORU.Navigation;
using ORU.Profile;
using ORU.SignIn;
using ORU.Store;

namespace ORU.Panels;

/// <summary>The storefront's panels, and the rule that one main panel is shown at a time.</summary>
public static class ORUPanelManager
{
    private static StageObject? canvas;

    static ORUPanelManager() => StageLoop.Resetting += ResetPanelManager;

    public static ORULoginPanel LoginPanel => Panel<ORULoginPanel>("ORUPanelLogin");

    public static ORUSignUpPanel SignUpPanel => Panel<ORUSignUpPanel>("ORUPanelSignUp");

    public static ORUResetPasswordPanel ResetPasswordPanel => Panel<ORUResetPasswordPanel>("ORUPanelResetPassword");

    public static ORUHomePanel HomePanel => Panel<ORUHomePanel>("ORUPanelHome");

    public static ORUGamePanel GamePanel => Panel<ORUGamePanel>("ORUPanelGame");

    public static ORUProfilePanel ProfilePanel => Panel<ORUProfilePanel>("ORUPanelProfile");

    public static ORUStorePanel StorePanel => Panel<ORUStorePanel>("ORUPanelStore");

    public static ORUDepositPanel DepositPanel => Panel<ORUDepositPanel>("ORUPanelDeposit");

    public static ORUTopBarPanel TopBarPanel => Panel<ORUTopBarPanel>("ORUPanelTopBar");

    public static ORUBottomNavigationPanel BottomNavigationPanel => Panel<ORUBottomNavigationPanel>("ORUPanelBottomNavigation");

    public static ORUFloatingPanel FloatingPanel => Panel<ORUFloatingPanel>("ORUPanelFloating");

    public static ORUSwitchLanguagePanel SwitchLanguagePanel => Panel<ORUSwitchLanguagePanel>("ORUPanelSwitchLanguage");

    /// <summary>The main panels.</summary>
    public static IReadOnlyList<ORUPanel> PanelList { get; private set; } = [];

    /// <summary>Takes a canvas whose panels are all hidden, and shows the sign-in.</summary>
    public static void InitPanelManager(StageObject panelCanvas)
    {
        canvas = panelCanvas;
        // Needs the canvas set above, since these properties search it. The bars and the language
        // panel are left out, so ShowPanel never touches them directly.
        PanelList = [LoginPanel, SignUpPanel, ResetPasswordPanel, HomePanel, GamePanel, ProfilePanel, StorePanel, DepositPanel];
        // The login panel comes last because its OnShow turns the bars off; activated after it,
        // they would stay visible around the sign-in.
        foreach (var panel in new Component[] { TopBarPanel, BottomNavigationPanel, FloatingPanel, LoginPanel })
        {
            panel.Object.Active = true;
        }
    }

    /// <summary>Shows a main panel in place of the others. Only the top-up lies over the one that is shown.</summary>
    public static void ShowPanel(ORUPanel targetPanel)
    {
        // The deposit panel is in PanelList too, so showing another main panel closes it.
        if (targetPanel is ORUDepositPanel)
        {
            targetPanel.SetPanelActive(true);
            return;
        }

        foreach (var panel in PanelList)
        {
            panel.SetPanelActive(panel == targetPanel);
        }
    }

    private static void ResetPanelManager() => (canvas, PanelList) = (null, []);

    /// <summary>
    /// Searches on each call and caches nothing, so a panel from an earlier canvas is not handed
    /// out once the canvas has changed.
    /// </summary>
    private static T Panel<T>(string name)
        where T : Component =>
        (canvas ?? throw new InvalidOperationException($"{name} was asked for before the ORU scene was loaded.")).Child<T>(name);
}
