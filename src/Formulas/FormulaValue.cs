using System.Globalization;

namespace Formulas;

/// <summary>Converts and orders formula values, the same way under every culture.</summary>
public static class FormulaValue
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string ToText(object? value) => value switch
    {
        null => "",
        0.0 => "0", // Also negative zero, which would print with its sign.
        double number => number.ToString("G15", Invariant), // Fifteen digits hide the binary noise of 0.1 + 0.2.
        _ => Convert.ToString(value, Invariant) ?? "",
    };

    public static double ToNumber(object? value) =>
        value is DateTime date ? date.ToOADate() : Convert.ToDouble(value, Invariant);

    public static bool ToBoolean(object? value) => ToNumber(value) != 0;

    public static DateTime ToDateTime(object? value) =>
        value is double or int ? DateTime.FromOADate(ToNumber(value)) : Convert.ToDateTime(value, Invariant);

    /// <summary>Orders two values by the kind of the left one. Null comes after everything else.</summary>
    public static int Compare(object? left, object? right) => (left as IComparable, right as IComparable) switch
    {
        (null, null) => 0,
        (_, null) => -1,
        (null, _) => 1,
        (string text, var other) => string.Compare(text, ToText(other), Invariant, CompareOptions.None),
        (var first, var second) => first.CompareTo(Convert.ChangeType(second, first.GetType(), Invariant)),
    };
}
