namespace Render.ViewObjects;

/// <summary>The view of a component or group element, which draws nothing but its children.</summary>
public sealed class KyComponentViewObject : ViewObject;
