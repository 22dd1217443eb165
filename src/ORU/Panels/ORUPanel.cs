namespace ORU.Panels;

/// <summary>A main panel. While it is shown, it decides which of the bars around it are.</summary>
public abstract class ORUPanel(bool showsBars) : Component
{
    public bool IsShowTopBar { get; } = showsBars;

    public bool IsShowBottomNav { get; } = showsBars;

    public bool IsShowFloatingButton { get; protected set; }

    public void SetPanelActive(bool isActive) => Object.Active = isActive;

    internal void ShowBars()
    {
        ORUPanelManager.TopBarPanel.Object.Active = IsShowTopBar;
        ORUPanelManager.BottomNavigationPanel.Object.Active = IsShowBottomNav;
        ORUPanelManager.FloatingPanel.FloatingButton.Active = IsShowFloatingButton;
    }

    protected override void OnShow() => ShowBars();
}
