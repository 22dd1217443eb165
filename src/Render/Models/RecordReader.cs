using Newtonsoft.Json;

namespace Render.Models;

/// <summary>
/// Reads game.json and remembers, for the object being filled at each depth, which fields a key of their exact name has
/// set, so that a key that matches a field only when case is ignored does not overwrite it.
/// </summary>
internal sealed class RecordReader(TextReader text) : JsonTextReader(text)
{
    [ThreadStatic]
    private static RecordReader? current;

    private readonly List<(object Target, HashSet<string> Fields)> exactlySet = [];

    /// <summary>Reads with this reader as the one that <see cref="MaySet"/> asks.</summary>
    public T Read<T>(Func<T> read)
    {
        var outer = current;
        current = this;
        try
        {
            return read();
        }
        finally
        {
            current = outer;
        }
    }

    /// <summary>Whether the key being read may set this field of the target: not when its exact name has set it already.</summary>
    public static bool MaySet(object target, string field) =>
        current is not { TokenType: JsonToken.PropertyName, Value: string key } reader || reader.Allows(target, field, key);

    private bool Allows(object target, string field, string key)
    {
        while (exactlySet.Count <= Depth)
        {
            exactlySet.Add((this, []));
        }

        var (owner, fields) = exactlySet[Depth];
        if (!ReferenceEquals(owner, target))
        {
            fields.Clear();
            exactlySet[Depth] = (target, fields);
        }

        if (key != field)
        {
            return !fields.Contains(field);
        }

        fields.Add(field);
        return true;
    }
}
