namespace Stage.Layout;

/// <summary>An alignment as numbers: how much of the spare room goes before the content.</summary>
public static class AlignmentShares
{
    public static float ShareLeft(this Alignment alignment) => (int)alignment % 3 / 2f;

    public static float ShareAbove(this Alignment alignment) => (int)alignment / 3 / 2f;
}
