/*
 * Keeps one tab chosen and paints it apart from the others. A press on a tab, or the profile entry
 * of the account menu, records the choice, repaints the tabs and then shows the tab's panel unless
 * it is already shown. A reset chooses Home again but shows no panel.
 */
namespace ORU.Navigation;

/// <summary>The three tabs. The chosen one has the current platform's colour.</summary>
public sealed class ORUBottomNavigationPanel : Component
{
    /// <summary>
    /// Set by HandleButtonClick and ResetBottomNavigation; ORUPanelManager.ShowPanel leaves it as
    /// it is.
    /// </summary>
    private BottomNavigationButton? chosen;

    private IEnumerable<BottomNavigationButton> Tabs => Object.GetAllInChildren<BottomNavigationButton>(includeInactive: true);

    public void OnProfileButtonClick() => HandleButtonClick(this.Widget<BottomNavigationButton>("ButtonProfile"));

    public void ResetBottomNavigation()
    {
        chosen = this.Widget<BottomNavigationButton>("ButtonHome");
        UpdateBottomNavigation();
    }

    public void UpdateBottomNavigation()
    {
        foreach (var tab in Tabs)
        {
            tab.SetIconAndTextColor(tab == chosen ? ColorManager.CurrentThemeColor : Palette.Text);
        }
    }

    protected override void OnCreate()
    {
        foreach (var tab in Tabs)
        {
            tab.Object.Require<Button>().Clicked += () => HandleButtonClick(tab);
        }

        ResetBottomNavigation();
    }

    private void HandleButtonClick(BottomNavigationButton tab)
    {
        chosen = tab;
        UpdateBottomNavigation();
        if (!tab.TargetPanel.IsShown)
        {
            ORUPanelManager.ShowPanel(tab.TargetPanel);
        }
    }
}
