namespace Stage.Input;

/// <summary>Hears a press and release that both happen on its object.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
