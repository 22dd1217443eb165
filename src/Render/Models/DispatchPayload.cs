namespace Render.Models;

/// <summary>The details of a navigation request. Without a target it leads to the next scene in play order.</summary>
public record struct DispatchPayload(
    int Width,
    int Height,
    string? To = null,
    string? ExitTransitionSceneUuid = null,
    bool Force = false,
    bool IsLoadByRecord = false,
    bool SkipDbJob = false,
    bool StopAllPlugin = false,
    List<Element>? Sounds = null)
{
    /// <summary>Forgets everything but the design size.</summary>
    public void Reset() => this = new DispatchPayload(Width, Height);
}
