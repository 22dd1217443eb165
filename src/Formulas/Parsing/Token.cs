namespace Formulas.Parsing;

/// <summary>One word of a formula, with the value of a literal or the text of a name.</summary>
internal readonly record struct Token(TkId Id, TkType Type, object? Value = null);
