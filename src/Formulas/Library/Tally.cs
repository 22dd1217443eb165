using Formulas.Expressions;

namespace Formulas.Library;

/// <summary>
/// The statistics of a set of values. Unless only numbers count, texts and null count as 0 and booleans as 1 or 0.
/// </summary>
internal sealed class Tally(IEnumerable<object?> values, bool numbersOnly)
{
    private readonly double[] _numbers = [.. values.Select(value => NumberOf(value, numbersOnly)).OfType<double>()];

    public double Count => _numbers.Length;

    public double Sum => _numbers.Sum();

    public double Average => Sum / Count;

    public double Min => _numbers.DefaultIfEmpty().Min();

    public double Max => _numbers.DefaultIfEmpty().Max();

    public double Range => Max - Min;

    public double VarP => Count > 1 ? SquaredDeviations / Count : 0;

    public double StdP => Math.Sqrt(VarP);

    public double Var => Count > 1 ? SquaredDeviations / (Count - 1) : 0;

    public double Std => Math.Sqrt(Var);

    public double Median
    {
        get
        {
            double[] sorted = [.. _numbers.DefaultIfEmpty().Order()];
            return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
        }
    }

    // Summed around the mean: the difference of two large sums can come out below zero and have no square root.
    private double SquaredDeviations
    {
        get
        {
            var mean = Average;
            return _numbers.Sum(number => (number - mean) * (number - mean));
        }
    }

    public static Tally Of(IEnumerable<Expression> arguments, bool numbersOnly) =>
        new(arguments.SelectMany(argument => argument.ToValues()), numbersOnly);

    private static double? NumberOf(object? value, bool numbersOnly) => value switch
    {
        double or int => FormulaValue.ToNumber(value),
        _ when numbersOnly => null,
        bool flag => flag ? 1 : 0,
        null or string => 0,
        _ => null,
    };
}
