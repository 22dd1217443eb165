using System.Globalization;
using System.Text;
using Formulas.Expressions;

namespace Formulas.Library;

/// <summary>The functions on texts. Positions count from 1, and reaching outside a text is a failure.</summary>
internal static class Text
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Register(FormulaEngine engine)
    {
        engine.RegisterFunction("CHAR", 1, p => ((char)p[0].ToWholeNumber()).ToString());
        engine.RegisterFunction("CODE", 1, p => (int)p[0].ToText().First());
        engine.RegisterFunction("CONCATENATE", 1, int.MaxValue, Joined);
        engine.RegisterFunction("FIND", 2, 3, p => PositionOf(p, ignoreCase: false));
        engine.RegisterFunction("SEARCH", 2, p => PositionOf(p, ignoreCase: true));
        engine.RegisterFunction("LEFT", 1, 2, p => p[0].ToText()[..NumberOrOne(p, 1)]);
        engine.RegisterFunction("RIGHT", 1, 2, p => p[0].ToText()[^NumberOrOne(p, 1)..]);
        engine.RegisterFunction("MID", 3, p => p[0].ToText().Substring(p[1].ToWholeNumber() - 1, p[2].ToWholeNumber()));
        engine.RegisterFunction("LEN", 1, p => p[0].ToText().Length);
        engine.RegisterFunction("LOWER", 1, p => p[0].ToText().ToLowerInvariant());
        engine.RegisterFunction("UPPER", 1, p => p[0].ToText().ToUpperInvariant());
        engine.RegisterFunction("PROPER", 1, p => Capitalised(p[0].ToText()));
        engine.RegisterFunction("REPLACE", 4, p =>
            Spliced(p[0].ToText(), p[1].ToWholeNumber() - 1, p[2].ToWholeNumber(), p[3].ToText()));
        engine.RegisterFunction("REPT", 2, p => Repeated(p[0].ToText(), p[1].ToWholeNumber()));
        engine.RegisterFunction("SUBSTITUTE", 3, 4, Substitute);
        engine.RegisterFunction("T", 1, p => p[0].ToText());
        engine.RegisterFunction("TEXT", 2, p => Formatted(p[0].ToNumber(), p[1].ToText()));
        engine.RegisterFunction("TRIM", 1, p => p[0].ToText().Trim());
        engine.RegisterFunction("VALUE", 1, p => double.Parse(p[0].ToText(), NumberStyles.Any, Invariant));
    }

    private static int NumberOrOne(IReadOnlyList<Expression> arguments, int index) =>
        arguments.Count > index ? arguments[index].ToWholeNumber() : 1;

    private static int PositionOf(IReadOnlyList<Expression> arguments, bool ignoreCase)
    {
        var (text, sought) = (arguments[1].ToText(), arguments[0].ToText());
        var index = TextSearch.IndexOf(text, sought, NumberOrOne(arguments, 2) - 1, ignoreCase);
        return index < 0 ? -1 : index + 1;
    }

    // The text as a whole, not each word.
    private static string Capitalised(string text) => text[..1].ToUpperInvariant() + text[1..].ToLowerInvariant();

    private static string Spliced(string text, int start, int length, string replacement) =>
        text.Remove(start, length).Insert(start, replacement);

    // Each part is measured as it comes, so that only the one that crosses the limit is held beyond it.
    private static string Joined(IReadOnlyList<Expression> arguments)
    {
        var parts = new List<string>(arguments.Count);
        var length = 0L;
        foreach (var argument in arguments)
        {
            parts.Add(argument.ToText());
            length += parts[^1].Length;
            TextLimit.Require(length);
        }

        return string.Concat(parts);
    }

    // A standard pattern such as "F2" writes as many digits as its precision asks for, all of them at once; the other
    // standard ones (G, R) never pad, and a custom pattern writes about as many characters as it has.
    private static string Formatted(double number, string pattern)
    {
        if (pattern is [var letter, .. var precision] && "CcEeFfNnPp".Contains(letter)
            && long.TryParse(precision, NumberStyles.None, Invariant, out var digits))
        {
            TextLimit.Require(digits);
        }

        return number.ToString(pattern, Invariant);
    }

    private static string Repeated(string text, int times)
    {
        TextLimit.Require((long)text.Length * times);
        return times > 0 && text.Length > 0 ? string.Concat(Enumerable.Repeat(text, times)) : "";
    }

    private static string Substitute(IReadOnlyList<Expression> arguments)
    {
        var (text, old, replacement) = (arguments[0].ToText(), arguments[1].ToText(), arguments[2].ToText());
        if (arguments.Count > 3)
            return WithOccurrenceReplaced(text, old, replacement, arguments[3].ToWholeNumber());

        // Replacing every empty text has no answer.
        ArgumentException.ThrowIfNullOrEmpty(old);
        var places = TextSearch.Matches(text, old, 0, overlapping: false).ToList();
        var length = text.Length + ((long)places.Count * (replacement.Length - old.Length));
        TextLimit.Require(length);

        var result = new StringBuilder((int)length);
        var copied = 0;
        foreach (var place in places)
        {
            result.Append(text, copied, place - copied).Append(replacement);
            copied = place + old.Length;
        }

        return result.Append(text, copied, text.Length - copied).ToString();
    }

    // Occurrences may overlap: the second "aa" of "aaa" starts at its second letter.
    private static string WithOccurrenceReplaced(string text, string old, string replacement, int occurrence)
    {
        if (occurrence <= 0)
            throw new FormulaException("Invalid index in Substitute.");

        var index = TextSearch.Matches(text, old, 0, overlapping: true).Skip(occurrence - 1).FirstOrDefault(-1);
        return index < 0 ? text : Spliced(text, index, old.Length, replacement);
    }
}
