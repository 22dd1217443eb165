namespace Stage.Layout;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>The left and right insets together.</summary>
    public float Horizontal => Left + Right;

    /// <summary>The top and bottom insets together.</summary>
    public float Vertical => Top + Bottom;
}
