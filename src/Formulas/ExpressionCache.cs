/*
 * Spares the engine a second parse of the same text by keeping a weak reference to the tree. Get
 * answers from the dictionary, or parses and stores, and now and then has Sweep drop entries whose
 * trees are gone.
 */
using Formulas.Expressions;

namespace Formulas;

/// <summary>Remembers the tree of each formula text for as long as the garbage collector leaves it.</summary>
internal sealed class ExpressionCache(FormulaEngine engine)
{
    private const int EntriesBeforeSweeping = 100;
    private const int MissesBetweenSweeps = 100;

    private readonly Dictionary<string, WeakReference<Expression>> _trees = [];
    private int _misses;

    public Expression Get(string text)
    {
        if (_trees.TryGetValue(text, out var entry) && entry.TryGetTarget(out var known))
            return known;

        // Misses count only while more than 100 entries are held, so a small cache is never swept.
        if (_trees.Count > EntriesBeforeSweeping && _misses++ > MissesBetweenSweeps)
            Sweep();

        var tree = engine.Parse(text);
        _trees[text] = new WeakReference<Expression>(tree);
        return tree;
    }

    private void Sweep()
    {
        foreach (var (text, entry) in _trees)
        {
            // A Dictionary allows removal while it is being enumerated.
            if (!entry.TryGetTarget(out _))
                _trees.Remove(text);
        }

        _misses = 0;
    }
}
