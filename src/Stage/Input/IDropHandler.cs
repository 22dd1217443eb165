namespace Stage.Input;

/// <summary>Hears a drag that ends over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
