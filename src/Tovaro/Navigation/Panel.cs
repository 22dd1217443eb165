namespace Tovaro.Navigation;

/// <summary>
/// A screen of the Tovaro storefront. Others may fill it before it is first shown, so it looks its widgets up as it needs
/// them.
/// </summary>
public abstract class Panel : Component
{
    /// <summary>A panel extends the trail only when it is deeper than the one before it.</summary>
    public int PanelDepth { get; init; } = 1;

    public bool ShowBotHUD { get; init; }

    public bool IsShowFloatingBtn { get; init; }

    protected PanelManager Manager => Object.Manager();

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    public virtual void BackToLastPanel()
    {
    }

    public void ApplyFloatingButton() => Manager.FloatingButton.SetButtonFloatingActive(IsShowFloatingBtn);

    protected override void OnShow() => ApplyFloatingButton();
}
