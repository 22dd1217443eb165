using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Render.Utils;

/// <summary>The text of a JSON value, the same under every culture.</summary>
public static class TokenText
{
    public static string ToText(this JToken? token) => token switch
    {
        null => "",
        JValue { Value: DateTimeOffset date } => date.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        JValue value => value.ToString(CultureInfo.InvariantCulture),
        _ => token.ToString(Formatting.None),
    };
}
