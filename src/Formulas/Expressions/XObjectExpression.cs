using System.Collections;

namespace Formulas.Expressions;

/// <summary>An object handed out by <see cref="FormulaEngine.GetExternalObject"/>; the only source of ranges.</summary>
internal sealed class XObjectExpression(object value) : Expression
{
    public override object? Evaluate() => value is IValueObject holder ? holder.GetValue() : value;

    public override IEnumerable<object?>? AsSequence() =>
        value is IEnumerable items and not string ? items.Cast<object?>() : null;
}
