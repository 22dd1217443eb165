namespace Stage.Drawing;

/// <summary>How an image shows only a share of itself.</summary>
public enum FillKind
{
    None,

    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
