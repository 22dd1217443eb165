/*
 * Adds the functions that reduce many values to one number. Register gives each table entry two
 * names, and Tally gathers the values, with ranges spread into their items, and computes the
 * result. COUNTIF goes through Criteria instead, evaluating one small formula for each item that
 * is not blank.
 */
using Formulas.Expressions;

namespace Formulas.Library;

/// <summary>The functions over many values. A name ending in "A" also counts texts and booleans.</summary>
internal static class Statistical
{
    private static readonly Dictionary<string, Func<Tally, double>> WithAllValuesForm = new()
    {
        ["AVERAGE"] = tally => tally.Average,
        ["COUNT"] = tally => tally.Count,
        ["MAX"] = tally => tally.Max,
        ["MIN"] = tally => tally.Min,
        ["STDEV"] = tally => tally.Std,
        ["STDEVP"] = tally => tally.StdP,
        ["VAR"] = tally => tally.Var,
        ["VARP"] = tally => tally.VarP,
    };

    public static void Register(FormulaEngine engine)
    {
        foreach (var (name, result) in WithAllValuesForm)
        {
            // Over 3, "x" and true, AVERAGE is 3 but AVERAGEA is 4 / 3, the text counting as 0.
            engine.RegisterFunction(name, 1, int.MaxValue, p => result(Tally.Of(p, numbersOnly: true)));
            engine.RegisterFunction(name + "A", 1, int.MaxValue, p => result(Tally.Of(p, numbersOnly: false)));
        }

        engine.RegisterFunction("RANGE", 1, int.MaxValue, p => Tally.Of(p, numbersOnly: true).Range);
        engine.RegisterFunction("MEDIAN", 1, int.MaxValue, p => Tally.Of(p, numbersOnly: true).Median);
        engine.RegisterFunction("COUNTBLANK", 1, int.MaxValue, p => (double)p.Sum(item => item.ToValues().Count(IsBlank)));
        engine.RegisterFunction("COUNTIF", 2, p => CountIf(p[0], p[1]));
    }

    private static bool IsBlank(object? value) => value is null or "";

    private static double CountIf(Expression range, Expression criteria)
    {
        var items = Criteria.RangeOf(range);
        var comparison = criteria.Evaluate() as string ?? throw new FormulaException("Text expected.");
        var engine = new FormulaEngine();
        // Blank items are passed over, as they would leave ">5" without a left operand; an item of
        // 7 gives 7>5.
        return items.Count(item => !IsBlank(item) && Criteria.Holds(FormulaValue.ToText(item) + comparison, engine));
    }
}
