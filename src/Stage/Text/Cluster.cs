namespace Stage.Text;

/// <summary>What a reader takes for one character: the unit of wrapping and of caret movement. Measures are in ems.</summary>
internal struct Cluster
{
    /// <summary>Where it starts in the text.</summary>
    public int Start;

    /// <summary>Its base character.</summary>
    public int CodePoint;

    public FontFace Face;
    public bool IsRightToLeft;
    public float Advance;
    public int FirstGlyph;
    public int GlyphCount;

    public readonly bool IsLineEnd => CodePoint is '\n' or '\r' or '\u2028' or '\u2029';

    /// <summary>A space at which a line may wrap, and which then takes no room.</summary>
    public readonly bool IsSpace => CodePoint is ' ' or '\t' or '\u3000' or '\u200B';
}
