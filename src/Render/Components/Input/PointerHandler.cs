/*
 * Turns the stage's hover, press and click callbacks into events, so that other code can subscribe
 * without implementing the interfaces. Each callback raises its one matching event at once, with
 * the pointer event that it was given, and does nothing while that event has no subscriber.
 */
using Stage.Input;
using Stage.Objects;

namespace Render.Components.Input;

/// <summary>Passes on what the pointer does to an element.</summary>
public sealed class PointerHandler : Component, IHoverHandler, IPressHandler, IClickHandler
{
    public event Action<PointerEvent>? OnPointerEnterHandler;

    public event Action<PointerEvent>? OnPointerExitHandler;

    public event Action<PointerEvent>? OnPointerDownHandler;

    public event Action<PointerEvent>? OnPointerUpHandler;

    public event Action<PointerEvent>? OnPointerClickHandler;

    public void OnPointerEnter(PointerEvent pointer) => OnPointerEnterHandler?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => OnPointerExitHandler?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => OnPointerDownHandler?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => OnPointerUpHandler?.Invoke(pointer);

    public void OnClick(PointerEvent pointer) => OnPointerClickHandler?.Invoke(pointer);
}
