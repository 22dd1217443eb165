namespace Stage.Controls;

/// <summary>How a control should look just now.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Focused,
    Disabled,
}
