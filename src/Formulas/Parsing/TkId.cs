namespace Formulas.Parsing;

/// <summary>Which token a token is. Literals and names are all <see cref="Atom"/>.</summary>
internal enum TkId
{
    Gt,
    Lt,
    Ge,
    Le,
    Eq,
    Ne,
    Add,
    Sub,
    Mul,
    Div,
    DivInt,
    Power,
    Open,
    Close,
    End,
    Comma,
    Period,
    Atom,
}
