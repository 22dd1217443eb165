namespace Tovaro.Navigation;

/// <summary>The floating button, which leaves for the ORU storefront. No way leads back.</summary>
public sealed class FloatingManagerTmp : Component
{
    public void SetButtonFloatingActive(bool isActive) => Object.Active = isActive;

    protected override void OnCreate() => Object.OnClick(() => Scenes.Load("ORU"));
}
