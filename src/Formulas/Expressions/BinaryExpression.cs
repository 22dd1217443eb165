/*
 * Computes one operator from its two operand nodes. Evaluate turns the six comparisons into
 * booleans through CompareTo and sends the other operators to Calculate as doubles. Optimize
 * replaces the node by a literal when both operands are constant.
 */
using System.Runtime.CompilerServices;
using Formulas.Parsing;

namespace Formulas.Expressions;

/// <summary>A comparison or an arithmetic operation.</summary>
internal sealed class BinaryExpression(TkId operation, Expression left, Expression right) : Expression
{
    public override object? Evaluate()
    {
        // A chain such as 1+1+1+... is as deep as it is long, with no parentheses for the parser to count.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // The left value's kind decides how the two are compared: 10 > "9" compares numbers and is
        // true, while "10" > 9 compares texts and is false.
        return operation switch
        {
            TkId.Gt => left.CompareTo(right) > 0,
            TkId.Lt => left.CompareTo(right) < 0,
            TkId.Ge => left.CompareTo(right) >= 0,
            TkId.Le => left.CompareTo(right) <= 0,
            TkId.Eq => left.CompareTo(right) == 0,
            TkId.Ne => left.CompareTo(right) != 0,
            _ => Calculate(left.ToNumber(), right.ToNumber()),
        };
    }

    public override Expression Optimize()
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // Operands go first, since folding looks for literals: in (1+2)*3 the sum becomes 3, then
        // the product 9.
        left = left.Optimize();
        right = right.Optimize();
        return FoldedIfConstant(left, right);
    }

    /// <summary>
    /// DivInt drops the fraction, so -7 by 2 gives -3.
    /// </summary>
    private double Calculate(double a, double b) => operation switch
    {
        TkId.Add => a + b,
        TkId.Sub => a - b,
        TkId.Mul => a * b,
        TkId.Div => a / b,
        TkId.DivInt => (int)(a / b),
        TkId.Power => Raise(a, b),
        _ => throw new FormulaException("Bad expression."),
    };

    private static double Raise(double number, double exponent) => exponent switch
    {
        0.5 => Math.Sqrt(number),
        2 => number * number,
        3 => number * number * number,
        4 => number * number * number * number,
        _ => Math.Pow(number, exponent),
    };
}
