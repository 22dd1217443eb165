namespace Formulas;

/// <summary>
/// The longest text that a formula, or a template filled in for one, may build. Joining and repeating multiply
/// lengths, so a short formula could otherwise ask for all the memory there is.
/// </summary>
public static class TextLimit
{
    public const int MaxLength = 1_000_000;

    /// <summary>Refuses a text of this length before it is built.</summary>
    public static void Require(long length)
    {
        if (length > MaxLength)
            throw new FormulaException($"Text is too long: a formula builds texts of at most {MaxLength} characters.");
    }

    /// <summary>The value itself, unless it is a text past the limit.</summary>
    public static object? Checked(object? value)
    {
        if (value is string text)
            Require(text.Length);

        return value;
    }
}
