namespace Stage.Controls;

/// <summary>Raises <see cref="Clicked"/> when any graphic of its object or of its children is clicked.</summary>
public class Button : ClickControl
{
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    protected override void Activate() => Clicked?.Invoke();
}
