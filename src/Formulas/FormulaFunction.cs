using Formulas.Expressions;

namespace Formulas;

/// <summary>The body of a function. The arguments arrive unevaluated, so it decides which of them to read.</summary>
public delegate object? FormulaFunction(IReadOnlyList<Expression> arguments);
