namespace ORU.SimpleCards;

/// <summary>
/// Switches three panels and two bars for the simple cards. The first one made serves for good; a later scene's own
/// switcher hands it that scene's panels and bars, so that the cards there switch their own scene.
/// </summary>
public sealed class UIManager : Component
{
    static UIManager() => StageLoop.Resetting += () => Instance = null;

    public static UIManager? Instance { get; private set; }

    public StageObject? HomePanel { get; set; }

    public StageObject? GamePanel { get; set; }

    public StageObject? StorePanel { get; set; }

    public StageObject? TopHUD { get; set; }

    public StageObject? BotHUD { get; set; }

    public string LastActivePanel { get; private set; } = "";

    private (string Name, StageObject? Panel)[] Panels => [("HomePanel", HomePanel), ("GamePanel", GamePanel), ("StorePanel", StorePanel)];

    public void ShowPanel(string panelName)
    {
        Array.ForEach(Panels, entry => SetActive(entry.Panel, entry.Name == panelName));
        LastActivePanel = panelName;
    }

    public void RestorePanel(string panelName) => ShowPanel(panelName);

    public void DisableCurrentPanel()
    {
        var (name, panel) = Array.Find(Panels, entry => entry.Name == LastActivePanel);
        SetActive(panel, false);
        if (name is null)
        {
            Log.Error($"Unknown panel name: {LastActivePanel}");
        }
    }

    public string GetCurrentPanelName() =>
        LastActivePanel = Array.Find(Panels, entry => entry.Panel is { Active: true, IsDestroyed: false }).Name ?? LastActivePanel;

    public void DisableHUD() => Array.ForEach([TopHUD, BotHUD], bar => SetActive(bar, false));

    public void EnableHUD() => Array.ForEach([TopHUD, BotHUD], bar => SetActive(bar, true));

    public void ShowStorePanelFromHome() => ShowStorePanelInPlaceOf(HomePanel);

    public void ShowStorePanelFromGame() => ShowStorePanelInPlaceOf(GamePanel);

    // Runs when the switcher's scene comes to life, with its links already set. It needs no frame steps, so it serves on
    // through Instance once its object has gone with the scene; the panels it was linked to went with that scene.
    protected override void OnCreate()
    {
        if ((Instance ??= this) == this)
        {
            return;
        }

        Instance.AdoptLinksOf(this);
        Object.Destroy();
    }

    private void AdoptLinksOf(UIManager later) =>
        (HomePanel, GamePanel, StorePanel, TopHUD, BotHUD) = (later.HomePanel, later.GamePanel, later.StorePanel, later.TopHUD, later.BotHUD);

    private static void SetActive(StageObject? target, bool isActive)
    {
        if (target is { IsDestroyed: false })
        {
            target.Active = isActive;
        }
    }

    private void ShowStorePanelInPlaceOf(StageObject? panel)
    {
        if (StorePanel is null)
        {
            Log.Error("ORUStorePanel reference is missing");
            return;
        }

        SetActive(StorePanel, true);
        SetActive(panel, false);
    }
}
