namespace Formulas.Expressions;

/// <summary>A value written in the formula, or computed from constants.</summary>
internal sealed class LiteralExpression(object? value) : Expression
{
    public override object? Evaluate() => value;
}
