using System.Collections;
using Newtonsoft.Json;

namespace Render.Models;

/// <summary>
/// Reads a list or a map of records, or a list of rows, without the entries that are no object at all, such as a null or
/// an empty text, so that the code that walks it finds only records. The entries are read from the document itself, so
/// that their text fields keep numbers and words as written.
/// </summary>
internal sealed class RecordsConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsGenericType && EntryType(objectType) is { } entry && IsRecord(entry);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var isList = objectType.GetGenericTypeDefinition() == typeof(List<>);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != (isList ? JsonToken.StartArray : JsonToken.StartObject))
        {
            throw new JsonSerializationException($"A {(isList ? "list" : "map")} was expected at {reader.Path}.");
        }

        var entryType = EntryType(objectType)!;
        var records = Activator.CreateInstance(objectType)!;
        var end = isList ? JsonToken.EndArray : JsonToken.EndObject;
        while (Next(reader) != end)
        {
            var name = isList ? null : (string)reader.Value!;
            if (!isList)
            {
                Next(reader);
            }

            if (reader.TokenType != JsonToken.StartObject)
            {
                reader.Skip();
            }
            else if (name is null)
            {
                ((IList)records).Add(serializer.Deserialize(reader, entryType));
            }
            else
            {
                ((IDictionary)records)[name] = serializer.Deserialize(reader, entryType);
            }
        }

        return records;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Lists and maps of records are written as any list or map.");

    private static Type? EntryType(Type type) => type.GetGenericTypeDefinition() switch
    {
        var list when list == typeof(List<>) => type.GenericTypeArguments[0],
        var map when map == typeof(Dictionary<,>) && type.GenericTypeArguments[0] == typeof(string) => type.GenericTypeArguments[1],
        _ => null,
    };

    private static bool IsRecord(Type type) => type == typeof(Row) || (type.Assembly == typeof(Root).Assembly && type.IsClass);

    /// <summary>The next token that is no comment.</summary>
    internal static JsonToken Next(JsonReader reader)
    {
        do
        {
            if (!reader.Read())
            {
                throw new JsonSerializationException($"The document ends inside {reader.Path}.");
            }
        }
        while (reader.TokenType == JsonToken.Comment);

        return reader.TokenType;
    }
}
