using Stage.Input;
using Stage.Objects;

namespace Render.Components.Input;

/// <summary>Passes on the wheel while its element is shown, wherever the pointer is.</summary>
public sealed class MouseHandler : Component
{
    /// <summary>Raised with the notches turned in a frame; positive is away from the user.</summary>
    public event Action<float>? OnMouseWheel;

    protected override void OnFrame()
    {
        if (Pointer.Wheel.Y != 0)
        {
            OnMouseWheel?.Invoke(Pointer.Wheel.Y);
        }
    }
}
