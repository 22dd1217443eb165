using Formulas.Parsing;

namespace Formulas.Expressions;

/// <summary>A sign in front of an operand. Even a plus turns the operand into a number.</summary>
internal sealed class UnaryExpression(TkId sign, Expression operand) : Expression
{
    public override object? Evaluate() => sign == TkId.Sub ? -operand.ToNumber() : operand.ToNumber();

    public override Expression Optimize()
    {
        operand = operand.Optimize();
        return FoldedIfConstant(operand);
    }
}
