using Newtonsoft.Json.Linq;

namespace Render.Utils;

/// <summary>Finds the first whole number in a text: 0 when there is none, or it does not fit 32 bits.</summary>
public static class Number
{
    public static int FromString(string? text) => Long.FromString(text) is >= int.MinValue and <= int.MaxValue and var n ? (int)n : 0;

    public static int Parse(JObject source, string key) => FromString(source[key].ToText());
}
