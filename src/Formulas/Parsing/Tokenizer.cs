using System.Globalization;

namespace Formulas.Parsing;

/// <summary>Cuts a formula text into tokens, one at a time.</summary>
internal sealed class Tokenizer(string text, CultureInfo culture, string identifierChars)
{
    // The two-character symbols come first, so that they win over their first character.
    private static readonly (string Symbol, Token Token)[] Symbols =
    [
        ("<>", new(TkId.Ne, TkType.Compare)),
        (">=", new(TkId.Ge, TkType.Compare)),
        ("<=", new(TkId.Le, TkType.Compare)),
        ("=", new(TkId.Eq, TkType.Compare)),
        (">", new(TkId.Gt, TkType.Compare)),
        ("<", new(TkId.Lt, TkType.Compare)),
        ("+", new(TkId.Add, TkType.AddSub)),
        ("-", new(TkId.Sub, TkType.AddSub)),
        ("*", new(TkId.Mul, TkType.MulDiv)),
        ("/", new(TkId.Div, TkType.MulDiv)),
        ("\\", new(TkId.DivInt, TkType.MulDiv)),
        ("^", new(TkId.Power, TkType.Power)),
        ("(", new(TkId.Open, TkType.Group)),
        (")", new(TkId.Close, TkType.Group)),
        (".", new(TkId.Period, TkType.Group)),
    ];

    private readonly char _decimal = culture.NumberFormat.NumberDecimalSeparator[0];
    private readonly char _listSeparator = culture.TextInfo.ListSeparator[0];
    private readonly char _percent = culture.NumberFormat.PercentSymbol[0];
    private int _position;

    private char Current => CharAt(_position);

    public Token Next()
    {
        while (_position < text.Length && Current <= ' ')
            _position++;

        if (_position == text.Length)
            return new Token(TkId.End, TkType.Group);
        if (char.IsAsciiDigit(Current) || (Current == _decimal && char.IsAsciiDigit(CharAt(_position + 1))))
            return Literal(ReadNumber());
        if (Take(_listSeparator))
            return new Token(TkId.Comma, TkType.Group);
        if (Take('"'))
            return Literal(ReadText());
        if (Take('#'))
            return Literal(DateTime.Parse(ReadUpTo('#', "Can't find final date delimiter ('#')."), culture));
        return ReadSymbol() ?? ReadIdentifier();
    }

    private static Token Literal(object value) => new(TkId.Atom, TkType.Literal, value);

    private char CharAt(int index) => index < text.Length ? text[index] : '\0';

    private bool BelongsToName(char c) => char.IsAsciiLetterOrDigit(c) || c == '_' || identifierChars.Contains(c);

    private bool Take(char expected)
    {
        if (Current != expected)
            return false;
        _position++;
        return true;
    }

    private Token? ReadSymbol()
    {
        foreach (var (symbol, token) in Symbols)
        {
            if (!text.AsSpan(_position).StartsWith(symbol, StringComparison.Ordinal))
                continue;
            _position += symbol.Length;
            return token;
        }

        return null;
    }

    private Token ReadIdentifier()
    {
        var start = _position;
        while (_position < text.Length && BelongsToName(Current))
            _position++;

        return _position > start
            ? new Token(TkId.Atom, TkType.Identifier, text[start.._position])
            : throw new FormulaException("Identifier expected.");
    }

    private string ReadText()
    {
        List<string> pieces = [];
        do
        {
            pieces.Add(ReadUpTo('"', "Can't find final quote."));
        }
        while (Take('"'));

        return string.Join('"', pieces);
    }

    private string ReadUpTo(char delimiter, string failure)
    {
        var end = text.IndexOf(delimiter, _position);
        if (end < 0)
            throw new FormulaException(failure);

        var piece = text[_position..end];
        _position = end + 1;
        return piece;
    }

    private double ReadNumber()
    {
        var start = _position;
        var (digits, _) = ReadDigits(0);
        var divisor = 1.0;
        if (Take(_decimal))
            (digits, divisor) = ReadDigits(digits);

        var value = TakeExponent() ? double.Parse(text[start.._position], NumberStyles.Any, culture) : digits / divisor;
        return Take(_percent) ? value / 100 : value;
    }

    /// <summary>Appends the digits ahead to <paramref name="digits"/>; the scale is ten to the power of their count.</summary>
    private (double Digits, double Scale) ReadDigits(double digits)
    {
        var scale = 1.0;
        for (; char.IsAsciiDigit(Current); _position++)
        {
            digits = (digits * 10) + (Current - '0');
            scale *= 10;
        }

        return (digits, scale);
    }

    private bool TakeExponent()
    {
        if (!Take('e') && !Take('E'))
            return false;
        if (Current is '+' or '-')
            _position++;
        ReadDigits(0);
        return true;
    }
}
