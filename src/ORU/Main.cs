namespace ORU;

/// <summary>Starts the storefront afresh at every entry into its scene.</summary>
public sealed class Main : Component
{
    // Turned before the first frame is drawn: turned any later, the sign-in screen would show on its side for a frame on
    // the return from a game.
    protected override void OnCreate()
    {
        Screen.Orientation = Orientation.Portrait;
        Request.DefaultGraphqlUrl = StorefrontServices.Settings.Endpoint;
        if (Scenes.Current == ORUScene.Name)
        {
            InitManagers();
        }
    }

    private static void InitManagers()
    {
        GlobalParamManager.InitGlobalParamManager();
        PurchaseManager.ResetPurchaseManager();
        StorefrontServices.EnterScene(new StorefrontHooks(
            ShowSignIn: message => ORUPanelManager.LoginPanel.ShowWith(message),
            Panels: () => ORUPanelManager.PanelList.Select(panel => panel.Object),
            PlatformKey: () => GlobalParamManager.CurrentPlatform.Name));
        if (Scenes.Find(ORUScene.CanvasName) is { } canvas)
        {
            ORUPanelManager.InitPanelManager(canvas);
        }
    }
}
