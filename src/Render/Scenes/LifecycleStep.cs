namespace Render.Scenes;

/// <summary>The steps of a runner's life, in the order in which it takes them.</summary>
public enum LifecycleStep
{
    None,
    BeforeCreate,
    Created,
    BeforeMount,
    CreatedBind,
    Mounted,
    BeforeDestroy,
    Destroy,
    Destroyed,
}
