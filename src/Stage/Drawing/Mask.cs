using Stage.Objects;

namespace Stage.Drawing;

/// <summary>Confines the drawing and the hits of its object and subtree to the object's rectangle.</summary>
public class Mask : Component
{
    public float CornerRadius { get; set => SetLook(ref field, value); }
}
