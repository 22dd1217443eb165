namespace ORU;

/// <summary>Starts the storefront afresh at every entry into its scene.</summary>
public sealed class Main : Component
{
    protected override void OnCreate()
    {
        Request.DefaultGraphqlUrl = StorefrontServices.Settings.Endpoint;
        if (Scenes.Current == ORUScene.Name)
        {
            InitManagers();
        }
    }

    protected override void OnStart() => Screen.Orientation = Orientation.Portrait;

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
