/*
 * Builds JSON tokens from the reader by hand, so that each number can be compared with its written
 * text while the reader still stands on it. ReadJson starts the recursive Read and checks the
 * resulting type; Read steps through RecordsConverter.Next, which skips comments and throws if the
 * document ends early.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Render.Models;

/// <summary>
/// Reads the JSON values that records hold as they are, such as props and parameters, marking the numbers that are not
/// written in the form that they print in (<see cref="WrittenNumber"/>).
/// </summary>
internal sealed class TokenConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(JToken).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = Read(reader);
        return objectType.IsInstanceOfType(token) || token.Type == JTokenType.Null ? token
            : throw new JsonSerializationException($"A {objectType.Name} was expected at {reader.Path}.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("JSON values are written as they are.");

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on the last, which the loops
    /// rely on to step to the next entry.
    /// </summary>
    private static JToken Read(JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                var entries = new JObject();
                while (RecordsConverter.Next(reader) != JsonToken.EndObject)
                {
                    var name = (string)reader.Value!;
                    RecordsConverter.Next(reader);
                    // Set through the indexer, so a repeated name keeps its last value, where Add
                    // would throw.
                    entries[name] = Read(reader);
                }

                return entries;
            case JsonToken.StartArray:
                var items = new JArray();
                while (RecordsConverter.Next(reader) != JsonToken.EndArray)
                {
                    items.Add(Read(reader));
                }

                return items;
            case JsonToken.Integer or JsonToken.Float:
                var number = new JValue(reader.Value);
                // For example, 1e2 prints as 100.0, so it is marked with "1e2"; 15 prints as
                // written and gets no mark.
                if (reader is RecordReader records && records.NumberAsWritten() is { } written && written != number.ToString(Formatting.None))
                {
                    number.AddAnnotation(new WrittenNumber(written));
                }

                return number;
            case JsonToken.Null:
                return JValue.CreateNull();
            case JsonToken.Undefined:
                return JValue.CreateUndefined();
            default:
                return new JValue(reader.Value);
        }
    }
}
