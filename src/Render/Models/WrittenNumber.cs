using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Render.Models;

/// <summary>
/// Marks a number of a JSON value that game.json wrote in another form than the one it is printed in, such as 2.50 or
/// 1e3, so that a record read from that value later gets the number's text as the game wrote it. Copies keep the mark.
/// </summary>
internal sealed record WrittenNumber(string Text)
{
    /// <summary>The value as JSON text, with every marked number as it was written.</summary>
    public static string Print(JToken token)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            Write(writer, token);
        }

        return text.ToString();
    }

    private static void Write(JsonWriter writer, JToken token)
    {
        switch (token)
        {
            case JObject entries:
                writer.WriteStartObject();
                foreach (var entry in entries.Properties())
                {
                    writer.WritePropertyName(entry.Name);
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case JArray items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            case JValue value when value.Annotation<WrittenNumber>() is { } written:
                writer.WriteRawValue(written.Text);
                break;
            default:
                token.WriteTo(writer);
                break;
        }
    }
}
