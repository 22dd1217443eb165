namespace Tovaro.Home;

/// <summary>The menu under the avatar. A click beside it closes it.</summary>
public sealed class HomeTooltip : Component
{
    public void ShowSwitch() => Object.Active = !Object.Active;

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => Object.OnClick("TooltipBackdrop", Hide);
}
