namespace Formulas.Expressions;

/// <summary>A call of a function.</summary>
internal sealed class FunctionExpression(FunctionDefinition definition, IReadOnlyList<Expression> arguments) : Expression
{
    public override object? Evaluate() => TextLimit.Checked(definition.Function(arguments));

    // A call without arguments counts as constant too, so RAND() is drawn once for each parse.
    public override Expression Optimize()
    {
        arguments = [.. arguments.Select(argument => argument.Optimize())];
        return FoldedIfConstant(arguments);
    }
}
