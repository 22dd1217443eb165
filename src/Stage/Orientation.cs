namespace Stage;

/// <summary>Which way up the screen is held.</summary>
public enum Orientation
{
    Landscape,
    Portrait,
}
