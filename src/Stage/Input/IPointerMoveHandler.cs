namespace Stage.Input;

/// <summary>Hears the pointer move over its object, held or not.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEvent pointer);
}
