namespace Stage.Input;

/// <summary>Follows the pointer once it has moved a little while held.</summary>
public interface IDragHandler
{
    /// <summary>A drag that is declined is offered to the next handler up the tree.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
