namespace Stage.Input;

/// <summary>The keys held along with another. The Command key of a Mac counts as Control.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
