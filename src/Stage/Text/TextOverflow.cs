namespace Stage.Text;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>The text runs past the edges.</summary>
    Overflow,

    /// <summary>What does not fit is left out.</summary>
    Truncate,

    /// <summary>What does not fit is left out, and the cut is marked with an ellipsis.</summary>
    Ellipsis,
}
