using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Render.Utils;

/// <summary>Finds the first number, with or without a fraction, in a text: 0 when there is none.</summary>
public static partial class Float
{
    public static float FromString(string? text) => Strict.Float(Digits().Match(text ?? "").Value);

    public static float Parse(JObject source, string key) => FromString(source[key].ToText());

    [GeneratedRegex(@"-?\d+(?:\.\d+)?")]
    private static partial Regex Digits();
}
