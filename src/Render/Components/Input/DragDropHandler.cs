using Stage.Input;
using Stage.Objects;

namespace Render.Components.Input;

/// <summary>Passes on the drags that start on an element, and those that end on it.</summary>
public sealed class DragDropHandler : Component, IDragHandler, IDropHandler
{
    public event Action<PointerEvent>? OnBeginDragHandler;

    public event Action<PointerEvent>? OnDragHandler;

    public event Action<PointerEvent>? OnEndDragHandler;

    public event Action<PointerEvent>? OnDropHandler;

    public void OnBeginDrag(PointerEvent pointer) => OnBeginDragHandler?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => OnDragHandler?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnEndDragHandler?.Invoke(pointer);

    public void OnDrop(PointerEvent pointer) => OnDropHandler?.Invoke(pointer);
}
