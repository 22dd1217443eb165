namespace Render.ViewObjects;

/// <summary>The view of a background element: an image with a pool of its own.</summary>
public sealed class KyBackgroundViewObject : KyImageViewObject;
