/*
 * Adds the numeric functions to an engine through Register, which the engine's constructor calls.
 * Functions of one number come from a table; the others are lambdas that read their own arguments,
 * with Tally doing the sums. SumIf pairs items with summands and asks Criteria which pairs count.
 */
using Formulas.Expressions;

namespace Formulas.Library;

/// <summary>The arithmetic and trigonometric functions. Angles are radians.</summary>
internal static class MathTrig
{
    private static readonly Dictionary<string, Func<double, double>> OfOneNumber = new()
    {
        ["ABS"] = Math.Abs,
        ["ACOS"] = Math.Acos,
        ["ASIN"] = Math.Asin,
        ["ATAN"] = Math.Atan,
        ["CEILING"] = Math.Ceiling,
        ["COS"] = Math.Cos,
        ["COSH"] = Math.Cosh,
        ["EXP"] = Math.Exp,
        ["FLOOR"] = Math.Floor,
        ["INT"] = Math.Truncate, // Games rely on INT(-2.5) being -2.
        ["LN"] = Math.Log,
        ["LOG10"] = Math.Log10,
        ["SIN"] = Math.Sin,
        ["SINH"] = Math.Sinh,
        ["SQRT"] = Math.Sqrt,
        ["TAN"] = Math.Tan,
        ["TANH"] = Math.Tanh,
        ["TRUNC"] = Math.Truncate,
    };

    /// <summary>
    /// Runs once for each engine, since a name that is taken is refused.
    /// </summary>
    public static void Register(FormulaEngine engine)
    {
        foreach (var (name, function) in OfOneNumber)
            engine.RegisterFunction(name, 1, p => function(p[0].ToNumber()));

        engine.RegisterFunction("ATAN2", 2, p => Math.Atan2(p[0].ToNumber(), p[1].ToNumber()));
        // The base is 10 unless given, so LOG(100) is 2.
        engine.RegisterFunction("LOG", 1, 2, p => Math.Log(p[0].ToNumber(), p.Count > 1 ? p[1].ToNumber() : 10));
        engine.RegisterFunction("PI", 0, _ => Math.PI);
        engine.RegisterFunction("POWER", 2, p => Math.Pow(p[0].ToNumber(), p[1].ToNumber()));
        engine.RegisterFunction("RAND", 0, _ => Random.Shared.NextDouble());
        engine.RegisterFunction("RANDBETWEEN", 2, p => RandomBetween(p[0].ToWholeNumber(), p[1].ToWholeNumber()));
        // Math.Round throws for decimals outside 0 to 15. ROUND(2.5) is 2 and ROUND(3.5) is 4.
        engine.RegisterFunction("ROUND", 1, int.MaxValue, p => Round(p[0].ToNumber(), p.Count > 1 ? p[1].ToWholeNumber() : 0));
        engine.RegisterFunction("SIGN", 1, p => Math.Sign(p[0].ToNumber()));
        engine.RegisterFunction("SUM", 1, int.MaxValue, p => Tally.Of(p, numbersOnly: false).Sum);
        engine.RegisterFunction("SUMIF", 2, 3, p => SumIf(p));
        engine.RegisterFunction("WEIGHTED", 2, p => p[0].ToNumber() * p[1].ToNumber());
    }

    /// <summary>
    /// NextInt64 excludes its upper bound, hence the 1 added; adding it as a long keeps
    /// int.MaxValue from overflowing.
    /// </summary>
    private static int RandomBetween(int lowest, int highest) => (int)Random.Shared.NextInt64(lowest, highest + 1L);

    // Games rely on halves going to the even neighbour.
    private static double Round(double number, int decimals) => Math.Round(number, decimals, MidpointRounding.ToEven);

    private static double SumIf(IReadOnlyList<Expression> arguments)
    {
        var range = Criteria.RangeOf(arguments[0]);
        var summands = arguments.Count > 2 ? Criteria.RangeOf(arguments[2]) : range;
        var criteria = arguments[1].Evaluate();
        // Its invariant culture matches the way FormulaValue.ToText writes numbers, and it shares
        // no variables or data context with the calling engine.
        var engine = new FormulaEngine();
        // Zip pairs by position and stops at the shorter range: with 1, 6, 8 tested by ">5" and
        // summands 10, 20, 30 the sum is 50.
        var chosen = range.Zip(summands).Where(pair => Criteria.ValueSatisfiesCriteria(pair.First, criteria, engine));
        return new Tally(chosen.Select(pair => pair.Second), numbersOnly: false).Sum;
    }
}
