namespace Stage.Input;

/// <summary>Hears a press, and its end wherever that happens. A press ends early when another object's drag takes it.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
