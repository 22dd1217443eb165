namespace Formulas.Parsing;

/// <summary>The role of a token. The operators come first, from the loosest binding to the tightest.</summary>
internal enum TkType
{
    Compare,
    AddSub,
    MulDiv,
    Power,
    Group,
    Literal,
    Identifier,
}
