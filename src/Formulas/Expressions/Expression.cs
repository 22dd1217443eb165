namespace Formulas.Expressions;

/// <summary>A node of a parsed formula. Each conversion evaluates the node anew.</summary>
public abstract class Expression
{
    public abstract object? Evaluate();

    /// <summary>This node with its constant parts computed.</summary>
    public virtual Expression Optimize() => this;

    /// <summary>The items of the node when it is a range, otherwise null.</summary>
    public virtual IEnumerable<object?>? AsSequence() => null;

    public int CompareTo(Expression other) => FormulaValue.Compare(Evaluate(), other.Evaluate());

    public string ToText() => FormulaValue.ToText(Evaluate());

    public double ToNumber() => FormulaValue.ToNumber(Evaluate());

    /// <summary>The number, truncated towards zero.</summary>
    public int ToWholeNumber() => (int)ToNumber();

    public bool ToBoolean() => FormulaValue.ToBoolean(Evaluate());

    public DateTime ToDateTime() => FormulaValue.ToDateTime(Evaluate());

    /// <summary>The items of a range, or the one value of any other node.</summary>
    public IEnumerable<object?> ToValues() => AsSequence() ?? [Evaluate()];

    private protected Expression FoldedIfConstant(params IEnumerable<Expression> operands) =>
        operands.All(operand => operand is LiteralExpression) ? new LiteralExpression(Evaluate()) : this;
}
