using Newtonsoft.Json;

namespace Render.Models;

/// <summary>
/// Reads game.json and remembers, for the object being filled at each depth, which fields a key of their exact name has
/// set, so that a key that matches a field only when case is ignored does not overwrite it.
/// </summary>
internal sealed class RecordReader(string json) : JsonTextReader(new StringReader(json))
{
    private const string NumberCharacters = "0123456789+-.eE";

    [ThreadStatic]
    private static RecordReader? current;

    private readonly List<(object Target, HashSet<string> Fields)> exactlySet = [];
    private List<int>? lineStarts;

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

    /// <summary>
    /// The text of the number just read, as the document has it; null when it cannot be found or is not written in
    /// decimal.
    /// </summary>
    public string? NumberAsWritten()
    {
        lineStarts ??= LineStarts(json);
        var end = LineNumber >= 1 && LineNumber <= lineStarts.Count ? lineStarts[LineNumber - 1] + LinePosition : -1;
        if (end <= 0 || end > json.Length)
        {
            return null;
        }

        var start = end;
        while (start > 0 && NumberCharacters.Contains(json[start - 1], StringComparison.Ordinal))
        {
            start--;
        }

        // A number in hexadecimal, such as 0x1E, is read again only in the form it prints in.
        return start < end && (start == 0 || !char.IsAsciiLetter(json[start - 1])) ? json[start..end] : null;
    }

    // Lines end as the reader counts them: at a line feed, or at a carriage return that no line feed follows.
    private static List<int> LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' || (text[i] == '\r' && (i + 1 == text.Length || text[i + 1] != '\n')))
            {
                starts.Add(i + 1);
            }
        }

        return starts;
    }
}
