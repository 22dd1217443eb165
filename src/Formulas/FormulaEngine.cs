using System.Globalization;
using Formulas.Expressions;
using Formulas.Library;
using Formulas.Parsing;

namespace Formulas;

/// <summary>
/// Parses and evaluates spreadsheet-style formulas. A value is a <see cref="double"/>, an <see cref="int"/>, a text,
/// a boolean, a <see cref="DateTime"/> or null. Failures are thrown, never logged. One engine serves one thread.
/// </summary>
public class FormulaEngine
{
    private ExpressionCache? _cache;

    public FormulaEngine()
    {
        CacheExpressions = true;
        Logical.Register(this);
        MathTrig.Register(this);
        Text.Register(this);
        Statistical.Register(this);
    }

    public Dictionary<string, FunctionDefinition> Functions { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A variable must exist when a formula is parsed; its value is read at each evaluation.</summary>
    public Dictionary<string, object?> Variables { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The object whose public properties answer the names that are nothing else.</summary>
    public virtual object? DataContext { get; set; }

    /// <summary>Gives the decimal separator, list separator and percent sign of formula texts.</summary>
    public CultureInfo CultureInfo { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>Characters allowed in names besides ASCII letters, digits and the underscore.</summary>
    public string IdentifierChars { get; set; } = "";

    /// <summary>Whether constant parts are computed once, while parsing.</summary>
    public bool OptimizeExpressions { get; set; } = true;

    /// <summary>Whether <see cref="Evaluate"/> reuses the tree of a text that it has seen.</summary>
    public bool CacheExpressions
    {
        get => _cache is not null;
        set => _cache = value ? _cache ?? new ExpressionCache(this) : null;
    }

    public Expression Parse(string expression)
    {
        var tree = new Parser(this, expression).Parse();
        return OptimizeExpressions ? tree.Optimize() : tree;
    }

    public object? Evaluate(string expression) => (_cache?.Get(expression) ?? Parse(expression)).Evaluate();

    /// <summary>Adds a function. A name that is taken is refused: remove it from <see cref="Functions"/> first.</summary>
    public void RegisterFunction(string name, int parmMin, int parmMax, FormulaFunction function) =>
        Functions.Add(name, new FunctionDefinition(parmMin, parmMax, function));

    public void RegisterFunction(string name, int parmCount, FormulaFunction function) =>
        RegisterFunction(name, parmCount, parmCount, function);

    /// <summary>Lets a derived engine give a name an object of its own, such as a range of cells.</summary>
    public virtual object? GetExternalObject(string identifier) => null;
}
