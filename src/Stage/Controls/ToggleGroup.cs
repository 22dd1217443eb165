using Stage.Objects;

namespace Stage.Controls;

/// <summary>Keeps at most one of its toggles on. A toggle joins through <see cref="Toggle.Group"/>.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click on the toggle that is on switches it off. The program always may.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Selected => toggles.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOthersOff(toggle, announce: true);
        }
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOthersOff(Toggle? kept, bool announce)
    {
        foreach (var other in toggles.Where(toggle => toggle != kept).ToArray())
        {
            other.Switch(false, announce);
        }
    }
}
