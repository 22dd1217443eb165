namespace Formulas;

/// <summary>A formula cannot be parsed, or asks for something that has no answer.</summary>
public sealed class FormulaException(string message) : Exception(message);
