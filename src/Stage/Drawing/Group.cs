using Stage.Objects;

namespace Stage.Drawing;

/// <summary>Fades or switches off an object and everything beneath it together.</summary>
public class Group : Component
{
    /// <summary>Multiplies the alpha of every graphic. A group that has faded away still takes hits.</summary>
    public float Alpha { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool BlocksHits { get; set => SetLook(ref field, value); } = true;

    /// <summary>When false, the controls beneath are disabled.</summary>
    public bool Interactable { get; set; } = true;

    public bool IgnoreParents { get; set => SetLook(ref field, value); }
}
