namespace Formulas;

/// <summary>A function with the least and the most arguments that it takes; -1 is no bound.</summary>
public sealed record FunctionDefinition(int ParmMin, int ParmMax, FormulaFunction Function);
