namespace Render.Components;

/// <summary>Where an element is in its life.</summary>
public enum ElementLifecycle
{
    /// <summary>Until the first render is over, and again after a hand-over.</summary>
    BeforeMount,
    Mounted,
    BeforeDestroy,
    Destroyed,
}
