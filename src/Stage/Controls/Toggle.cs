using Stage.Objects;

namespace Stage.Controls;

/// <summary>A check box or, in a <see cref="ToggleGroup"/>, a radio button.</summary>
public class Toggle : ClickControl
{
    private bool isOn;

    /// <summary>Raised at every change, whether a person or the program made it.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, announce: true);
    }

    /// <summary>An object that is shown only while the toggle is on.</summary>
    public StageObject? Mark
    {
        get;
        set
        {
            field = value;
            field?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            field?.Join(this);
        }
    }

    /// <summary>Switches without raising <see cref="ValueChanged"/>, here or in the rest of the group.</summary>
    public void SetSilently(bool on) => Switch(on, announce: false);

    internal void Switch(bool on, bool announce)
    {
        if (on == isOn)
        {
            return;
        }

        isOn = on;
        Mark?.Active = on;
        if (on)
        {
            Group?.SwitchOthersOff(this, announce);
        }

        if (announce)
        {
            ValueChanged?.Invoke(on);
        }
    }

    protected override void Activate() => IsOn = !IsOn || Group is { AllowSwitchOff: false };

    protected override void OnDestroy() => Group = null;
}
