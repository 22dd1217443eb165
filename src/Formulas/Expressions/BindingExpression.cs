namespace Formulas.Expressions;

/// <summary>A path such as <c>Party(0).Name</c> into the engine's current data context.</summary>
internal sealed class BindingExpression(FormulaEngine engine, IReadOnlyList<BindingInfo> path) : Expression
{
    public override object? Evaluate() =>
        path.Aggregate(engine.DataContext, (current, step) => current is null ? null : step.Read(current));
}
