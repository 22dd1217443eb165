using Formulas.Expressions;

namespace Formulas.Parsing;

/// <summary>Builds the tree of one formula by recursive descent. Every operator groups from the left, also "^".</summary>
internal sealed class Parser(FormulaEngine engine, string text)
{
    // Far beyond what anyone writes, and far within the stack.
    private const int MaxNesting = 200;

    private readonly Tokenizer _tokenizer =
        new(text.StartsWith('=') ? text[1..] : text, engine.CultureInfo, engine.IdentifierChars);
    private Token _token;
    private int _nesting;

    public Expression Parse()
    {
        Advance();
        var tree = ParseExpression();
        return _token.Id == TkId.End ? tree : throw SyntaxError();
    }

    private static FormulaException SyntaxError() => new("Syntax error.");

    private Token Advance()
    {
        var passed = _token;
        _token = _tokenizer.Next();
        return passed;
    }

    private bool Take(TkId id)
    {
        if (_token.Id != id)
            return false;
        Advance();
        return true;
    }

    private Expression ParseExpression()
    {
        if (++_nesting > MaxNesting)
            throw new FormulaException("Formula is nested too deeply.");

        var expression = ParseOperators(TkType.Compare);
        _nesting--;
        return expression;
    }

    private Expression ParseOperators(TkType level)
    {
        if (level > TkType.Power)
            return ParseUnary();

        var expression = ParseOperators(level + 1);
        while (_token.Type == level)
            expression = new BinaryExpression(Advance().Id, expression, ParseOperators(level + 1));
        return expression;
    }

    // A sign belongs to the atom alone, so -2^2 is 4.
    private Expression ParseUnary() =>
        _token.Type == TkType.AddSub ? new UnaryExpression(Advance().Id, ParseAtom()) : ParseAtom();

    private Expression ParseAtom() => _token switch
    {
        { Type: TkType.Literal } => new LiteralExpression(Advance().Value),
        { Type: TkType.Identifier } => ParseName(TakeName()),
        { Type: TkType.Group } => ParseParentheses(),
        _ => throw SyntaxError(),
    };

    private Expression ParseParentheses()
    {
        if (!Take(TkId.Open))
            throw new FormulaException("Expression expected.");

        var inner = ParseExpression();
        return Take(TkId.Close) ? inner : throw new FormulaException("Unbalanced parenthesis.");
    }

    private string TakeName() =>
        _token.Type == TkType.Identifier ? (string)Advance().Value! : throw new FormulaException("Identifier expected");

    private Expression ParseName(string name)
    {
        if (engine.Functions.TryGetValue(name, out var function))
            return ParseCall(function);
        if (engine.Variables.ContainsKey(name))
            return new VariableExpression(engine.Variables, name);
        if (engine.GetExternalObject(name) is { } external)
            return new XObjectExpression(external);
        return engine.DataContext is null ? throw new FormulaException("Unexpected identifier") : ParseBinding(name);
    }

    private FunctionExpression ParseCall(FunctionDefinition function)
    {
        var arguments = ParseArguments();
        if (arguments.Count < function.ParmMin)
            throw new FormulaException("Too few parameters.");
        if (function.ParmMax != -1 && arguments.Count > function.ParmMax)
            throw new FormulaException("Too many parameters.");
        return new FunctionExpression(function, arguments);
    }

    private BindingExpression ParseBinding(string firstName)
    {
        List<BindingInfo> path = [new(firstName, ParseArguments())];
        while (Take(TkId.Period))
            path.Add(new BindingInfo(TakeName(), ParseArguments()));
        return new BindingExpression(engine, path);
    }

    private List<Expression> ParseArguments()
    {
        if (!Take(TkId.Open) || Take(TkId.Close))
            return [];

        List<Expression> arguments = [ParseExpression()];
        while (Take(TkId.Comma))
            arguments.Add(ParseExpression());
        return Take(TkId.Close) ? arguments : throw SyntaxError();
    }
}
