namespace Stage.Input;

/// <summary>Hears when the pointer comes over its object or anything beneath it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
