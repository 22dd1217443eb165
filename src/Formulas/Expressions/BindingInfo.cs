/*
 * Resolves one step of a path by reflection on the runtime type of the object before it. Read
 * fetches the named property and, if it has a value and there are arguments, hands that value to
 * ReadItem for the element.
 */
using System.Globalization;
using System.Reflection;

namespace Formulas.Expressions;

/// <summary>One step of a binding path: a public property and, with arguments, the indexer of its value.</summary>
internal sealed record BindingInfo(string Name, IReadOnlyList<Expression> Parms)
{
    public object? Read(object owner)
    {
        var property = owner.GetType().GetProperty(Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            ?? throw new FormulaException($"{owner.GetType().Name} has no property {Name}.");
        var value = property.GetValue(owner);
        return value is null || Parms.Count == 0 ? value : ReadItem(value);
    }

    private object? ReadItem(object collection)
    {
        if (collection is Array array)
            return array.GetValue([.. Parms.Select(parm => parm.ToWholeNumber())]);

        // Indexers are told apart by the number of their parameters alone, and the first that fits
        // is taken.
        var indexer = collection.GetType().GetProperties().FirstOrDefault(p => p.GetIndexParameters().Length == Parms.Count)
            ?? throw new FormulaException($"{Name} cannot be indexed with {Parms.Count} arguments.");
        // Each argument is converted to its key's type: 1.9 becomes 2 for an int key, while the
        // array branch truncates it to 1.
        var keys = indexer.GetIndexParameters()
            .Zip(Parms, (key, parm) => Convert.ChangeType(parm.Evaluate(), key.ParameterType, CultureInfo.InvariantCulture));
        return indexer.GetValue(collection, [.. keys]);
    }
}
