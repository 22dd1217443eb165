using System.Globalization;
using System.Text.RegularExpressions;

namespace Render.Utils;

/// <summary>Finds the first whole number in a text: 0 when there is none, or it does not fit 64 bits.</summary>
public static partial class Long
{
    public static long FromString(string? text) =>
        long.TryParse(Digits().Match(text ?? "").ValueSpan, CultureInfo.InvariantCulture, out var number) ? number : 0;

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Digits();
}
