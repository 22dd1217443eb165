/*
 * Decides whether an item meets the criterion of SUMIF or the comparison of COUNTIF.
 * ValueSatisfiesCriteria settles nulls and numbers itself and sends text criteria to
 * SatisfiesText, which evaluates a comparison as a formula through Holds, matches a pattern or
 * compares plain text. RangeOf refuses an argument that is no range.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Formulas.Expressions;

namespace Formulas.Library;

/// <summary>How SUMIF and COUNTIF choose items from a range.</summary>
internal static partial class Criteria
{
    /// <summary>
    /// Applies to each match; running over it throws RegexMatchTimeoutException instead of counting
    /// as no match.
    /// </summary>
    private const int MatchTimeoutMilliseconds = 250;

    [GeneratedRegex(@"(\w+)(\W+)(\w+)", RegexOptions.None, MatchTimeoutMilliseconds)]
    private static partial Regex Comparison { get; }

    public static List<object?> RangeOf(Expression argument) =>
        [.. argument.AsSequence() ?? throw new FormulaException("Range expected.")];

    /// <summary>Tests a value against a number, a comparison such as "&gt;5", a pattern with "*" or a plain text.</summary>
    public static bool ValueSatisfiesCriteria(object? value, object? criteria, FormulaEngine engine) => (value, criteria) switch
    {
        (null, _) => false,
        (double or int, double or int) => FormulaValue.ToNumber(value) == FormulaValue.ToNumber(criteria),
        (_, double or int) => throw new FormulaException("Number expected."),
        (_, string { Length: > 0 } text) => SatisfiesText(FormulaValue.ToText(value), text, engine),
        _ => false,
    };

    /// <summary>
    /// A result that is not a boolean is refused: 7 joined to "5" reads as 75, which answers
    /// nothing.
    /// </summary>
    public static bool Holds(string comparison, FormulaEngine engine) =>
        engine.Evaluate(comparison) as bool? ?? throw new FormulaException("Comparison expected.");

    private static bool SatisfiesText(string value, string criteria, FormulaEngine engine)
    {
        // The item becomes the left operand: 7 with ">5" is evaluated as 7>5.
        if (criteria[0] is '=' or '<' or '>')
            return Holds(QuotedUnlessNumeric(value + criteria), engine);
        if (!criteria.Contains('*'))
            return value.Equals(criteria, StringComparison.OrdinalIgnoreCase);

        // Backslashes are escaped first, or those added for the dots would be doubled.
        var pattern = criteria.Replace(@"\", @"\\").Replace(".", @"\.").Replace("*", ".*");
        var options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;
        return Regex.IsMatch(value, pattern, options, TimeSpan.FromMilliseconds(MatchTimeoutMilliseconds));
    }

    /// <summary>
    /// Quotes make the sides texts instead of names: pear=plum becomes "pear"="plum", while 7&gt;5
    /// stays as it is.
    /// </summary>
    private static string QuotedUnlessNumeric(string comparison)
    {
        var groups = Comparison.Match(comparison).Groups;
        return IsNumber(groups[1]) && IsNumber(groups[3]) ? comparison : $"\"{groups[1]}\"{groups[2]}\"{groups[3]}\"";
    }

    private static bool IsNumber(Group side) => double.TryParse(side.Value, CultureInfo.InvariantCulture, out _);
}
