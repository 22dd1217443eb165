using Stage.Objects;

namespace Stage.Layout;

/// <summary>Sizes its object to the content on it: a label, or a layout group's children.</summary>
public sealed class SizeFitter : Component
{
    public bool Horizontal { get; set => SetLayout(ref field, value); }

    public bool Vertical { get; set => SetLayout(ref field, value); }
}
