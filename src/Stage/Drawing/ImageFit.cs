namespace Stage.Drawing;

/// <summary>How a picture goes into a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>All of the picture shows, centred.</summary>
    Contain,

    /// <summary>All of the rectangle is filled, and the picture's edges are cut off.</summary>
    Cover,
}
