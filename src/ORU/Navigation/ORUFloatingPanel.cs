namespace ORU.Navigation;

/// <summary>The button that switches between the two platforms. It wears the look of the one that it leads to.</summary>
public sealed class ORUFloatingPanel : Component
{
    public StageObject FloatingButton => this.Widget("ButtonFloating");

    public void ShowCurrentPlatform()
    {
        var isOnORU = GlobalParamManager.IsOnORU;
        ORUPanelManager.TopBarPanel.UpdateLogo();
        ORUPanelManager.BottomNavigationPanel.UpdateBottomNavigation();
        this.Show("ImageTovaro", isOnORU);
        this.Show("ImageORU", !isOnORU);
        this.Widget<LocalizedLabel>("TextFloating").Key = isOnORU ? "oru/switch/toTovaro" : "oru/switch/toORU";
        this.SetColor("ButtonFloating", isOnORU ? ColorManager.TovaroThemeColor : ColorManager.ORUThemeColor);
    }

    protected override void OnCreate()
    {
        // A hurried double press would switch there and back again.
        this.Widget<Button>("ButtonFloating").TakesDoublePressAsOne = true;
        this.OnClick("ButtonFloating", SwitchPlatform);
    }

    private void SwitchPlatform()
    {
        PurchaseManager.ResetPurchaseManager();
        GlobalParamManager.CurrentPlatform = GlobalParamManager.IsOnORU ? GlobalParamManager.Tovaro : GlobalParamManager.OruCreator;
        ShowCurrentPlatform();
        ORUPanelManager.HomePanel.ClearSearch();
        ORUPanelManager.HomePanel.Refresh();
    }
}
