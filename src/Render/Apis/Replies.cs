using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;

namespace Render.Apis;

/// <summary>Reading what the back end and the content server answer.</summary>
public static class Replies
{
    private static readonly JsonLoadSettings Plain = new() { LineInfoHandling = LineInfoHandling.Ignore };

    /// <summary>Parses a reply, leaving dates as the texts that they were sent as.</summary>
    /// <exception cref="BackendException">The text is not JSON of the wanted kind.</exception>
    public static T Parse<T>(string text)
        where T : JToken
    {
        try
        {
            var value = JSON.Parse(text);
            return value as T ?? throw new BackendException($"Unexpected JSON {value.Type} in the reply");
        }
        catch (JsonException failure)
        {
            throw new BackendException(failure.Message);
        }
    }

    /// <summary>Parses a reply from its bytes as they came, reading one list of it by its own rule.</summary>
    /// <exception cref="BackendException">The bytes are not a JSON object.</exception>
    public static JObject Parse(byte[] body, ListReading list)
    {
        try
        {
            using var text = new StreamReader(new MemoryStream(body, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None, MaxDepth = GameJson.MaxDepth };
            var value = reader.Read() ? ReadValue(reader, list.Path, list) : throw new BackendException("The reply is empty");
            // The reader itself refuses any text after the reply, as the whole reply's parse does.
            while (reader.Read() && reader.TokenType == JsonToken.Comment)
            {
            }

            return value as JObject ?? throw new BackendException($"Unexpected JSON {value.Type} in the reply");
        }
        catch (JsonException failure)
        {
            throw new BackendException(failure.Message);
        }
    }

    /// <summary>
    /// Parses a reply whose "data" a reader turns into records as it goes; the rest of the reply is kept as a document, with
    /// dates left as texts. The records are the default when there is no data.
    /// </summary>
    /// <exception cref="BackendException">The body is not a JSON object, or its data not of the records' shape.</exception>
    public static (JObject Reply, T? Data) ParseAnswer<T>(byte[] body, Func<JsonReader, T> readData)
    {
        try
        {
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(body), Encoding.UTF8))
            {
                DateParseHandling = DateParseHandling.None,
            };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                throw new BackendException($"Unexpected JSON {JToken.ReadFrom(reader).Type} in the reply");
            }

            var (reply, data) = (new JObject(), default(T));
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var name = (string)reader.Value!;
                reader.Read();
                if (name == "data" && reader.TokenType != JsonToken.Null)
                {
                    data = readData(reader);
                }
                else
                {
                    reply[name] = JToken.ReadFrom(reader);
                }
            }

            return (reply, data);
        }
        catch (JsonException failure)
        {
            throw new BackendException(failure.Message);
        }
    }

    /// <summary>The text of the plain value at a path; null when there is none.</summary>
    public static string? TextAt(this JToken? reply, string path) =>
        JSON.Get(reply, path) is JValue { Value: not null } value ? value.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>The number at a path as a whole number; 0 when there is none.</summary>
    public static int WholeNumberAt(this JToken? reply, string path) => JSON.IntGet(reply, path);

    /// <summary>A reply as it may be logged. Even a refusal can carry a part of the data, tokens included.</summary>
    internal static string WithoutTokens(JObject reply)
    {
        var copy = (JObject)reply.DeepClone();
        var secrets = copy.Descendants().OfType<JProperty>()
            .Where(member => member.Name.EndsWith("token", StringComparison.OrdinalIgnoreCase) && member.Value is JValue);
        foreach (var secret in secrets.ToList())
        {
            secret.Value = "(hidden)";
        }

        return copy.ToString(Formatting.None);
    }

    /// <summary>Reads the value that the reader is at; <paramref name="rest"/> is the list's path below it, null off that path.</summary>
    private static JToken ReadValue(JsonReader reader, string? rest, ListReading list)
    {
        if (rest is null)
        {
            return JToken.ReadFrom(reader, Plain);
        }

        if (rest.Length == 0 && reader.TokenType == JsonToken.StartArray)
        {
            var items = new JArray();
            while (Next(reader) != JsonToken.EndArray)
            {
                items.Add(list.Keep(reader.TokenType == JsonToken.StartObject ? ReadMembers(reader, list.Members) : JToken.ReadFrom(reader, Plain)));
            }

            return items;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            return JToken.ReadFrom(reader, Plain);
        }

        var (name, below) = rest.IndexOf('.') is >= 0 and var dot ? (rest[..dot], rest[(dot + 1)..]) : (rest, "");
        var entries = new JObject();
        while (Next(reader) != JsonToken.EndObject)
        {
            var member = (string)reader.Value!;
            Next(reader);
            entries[member] = ReadValue(reader, member == name ? below : null, list);
        }

        return entries;
    }

    private static JObject ReadMembers(JsonReader reader, IReadOnlySet<string> members)
    {
        var entries = new JObject();
        while (Next(reader) != JsonToken.EndObject)
        {
            var member = (string)reader.Value!;
            Next(reader);
            if (members.Contains(member))
            {
                entries[member] = JToken.ReadFrom(reader, Plain);
            }
            else
            {
                reader.Skip();
            }
        }

        return entries;
    }

    private static JsonToken Next(JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonReaderException($"The reply ends early at {reader.Path}");
}
