using Stage.Objects;

namespace Stage.Layout;

/// <summary>What an object asks of the layout group that it is in.</summary>
public sealed class LayoutItem : Component
{
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room that the other children leave along the group, on top of any size set here.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the group leaves the object where its own rectangle says.</summary>
    public bool Ignored { get; set => SetLayout(ref field, value); }
}
