namespace Tovaro.Navigation;

/// <summary>The bottom bar. It marks the entry of the shown panel, however that panel was reached.</summary>
public sealed class HudBottom : Component
{
    private const int CartEntry = 2;

    private BtnAndPanel[] entries = [];

    public void SelectBtn(BtnAndPanel entry)
    {
        // Showing it again would start the trail again.
        if (!entry.TargetPanel.IsShown)
        {
            Object.Manager().ShowPanel(entry.TargetPanel);
        }
    }

    public void SelectCart() => SelectBtn(entries[CartEntry]);

    /// <summary>Shows or hides the bar as a panel wants it.</summary>
    public void Follow(Panel shown)
    {
        Object.Active = shown.ShowBotHUD;
        foreach (var entry in entries)
        {
            entry.ShowSelected(entry.TargetPanel == shown);
        }
    }

    protected override void OnCreate()
    {
        var manager = Object.Manager();
        entries =
        [
            new(Object.Widget("TabHome"), manager.HomePanel),
            new(Object.Widget("TabSearch"), manager.SearchPanel),
            new(Object.Widget("TabCart"), manager.CartPanel),
            new(Object.Widget("TabNews"), manager.NewsPanel),
            new(Object.Widget("TabProfile"), manager.ProfilePanel),
        ];
        foreach (var entry in entries)
        {
            entry.Tab.OnClick(() => SelectBtn(entry));
        }
    }
}
