using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;
using JsonTokenType = System.Text.Json.JsonTokenType;
using Utf8JsonReader = System.Text.Json.Utf8JsonReader;

namespace Render.Apis;

/// <summary>Reading what the back end and the content server answer.</summary>
public static class Replies
{
    private static readonly JsonLoadSettings Plain = new() { LineInfoHandling = LineInfoHandling.Ignore };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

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

    /// <summary>
    /// Parses a reply whose data holds one long list at <paramref name="path"/> (names below "data", joined by dots), in one
    /// pass over its bytes: the list's elements are kept as the bytes that they came as, and the rest of the data is passed
    /// over. A reply that is not strict JSON is read by the lenient parse that every other reply goes through.
    /// </summary>
    /// <exception cref="BackendException">The bytes are not a JSON object.</exception>
    public static ListReply ParseList(ReadOnlySequence<byte> body, string path)
    {
        try
        {
            return ReadList(body, path.Split('.'));
        }
        catch (System.Text.Json.JsonException)
        {
            var reply = Parse<JObject>(Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
            var list = JSON.Get(reply["data"], path) as JArray ?? [];
            reply.Remove("data");
            return new(reply, [.. list.Select(element => (ReadOnlyMemory<byte>)Encoding.UTF8.GetBytes(element.ToString(Formatting.None)))]);
        }
    }

    /// <summary>
    /// Reads one element of a <see cref="ListReply"/>: of an object only the named members, so that what is kept of it is no
    /// larger than what is read of it. Dates are left as the texts that they were sent as.
    /// </summary>
    public static JToken ReadElement(ReadOnlyMemory<byte> element, IReadOnlySet<string> members)
    {
        using var reader = new JsonTextReader(new StreamReader(AsStream(element), Encoding.UTF8))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = GameJson.MaxDepth,
        };
        reader.Read();
        return reader.TokenType == JsonToken.StartObject ? ReadMembers(reader, members) : JToken.ReadFrom(reader, Plain);
    }

    /// <summary>The bytes of a <see cref="ListReply"/>'s element as a stream, for a reader of records.</summary>
    public static Stream AsStream(ReadOnlyMemory<byte> element) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(element, out var bytes)
            ? new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false)
            : new MemoryStream(element.ToArray(), writable: false);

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

    private static JObject ReadMembers(JsonReader reader, IReadOnlySet<string> members)
    {
        var entries = new JObject();
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var member = (string)reader.Value!;
            reader.Read();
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

    private static ListReply ReadList(ReadOnlySequence<byte> body, string[] path)
    {
        var json = StartsWithBom(body) ? body.Slice(Utf8Bom.Length) : body;
        var reader = new Utf8JsonReader(json, new System.Text.Json.JsonReaderOptions { MaxDepth = GameJson.MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new BackendException($"Unexpected JSON {ValueOf(ref reader, json).Type} in the reply");
        }

        var (reply, elements) = (new JObject(), new List<ReadOnlyMemory<byte>>());
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (name == "data")
            {
                AddElements(ref reader, json, path, 0, elements);
            }
            else
            {
                reply[name] = ValueOf(ref reader, json);
            }
        }

        // Text after the reply is refused, as the lenient parse refuses it.
        reader.Read();
        return new(reply, elements);
    }

    private static bool StartsWithBom(ReadOnlySequence<byte> body)
    {
        if (body.Length < Utf8Bom.Length)
        {
            return false;
        }

        Span<byte> start = stackalloc byte[Utf8Bom.Length];
        body.Slice(0, start.Length).CopyTo(start);
        return start.SequenceEqual(Utf8Bom);
    }

    /// <summary>Passes over a value, keeping the elements of the list at <paramref name="path"/> below it.</summary>
    private static void AddElements(ref Utf8JsonReader reader, ReadOnlySequence<byte> json, string[] path, int depth, List<ReadOnlyMemory<byte>> elements)
    {
        if (depth == path.Length && reader.TokenType == JsonTokenType.StartArray)
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                elements.Add(ValueBytes(ref reader, json));
            }

            return;
        }

        if (depth == path.Length || reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isOnPath = reader.ValueTextEquals(path[depth]);
            reader.Read();
            if (isOnPath)
            {
                AddElements(ref reader, json, path, depth + 1, elements);
            }
            else
            {
                reader.Skip();
            }
        }
    }

    /// <summary>The bytes of the value that the reader is at, where they lie unless they span two pieces; the reader is left at its end.</summary>
    private static ReadOnlyMemory<byte> ValueBytes(ref Utf8JsonReader reader, ReadOnlySequence<byte> json)
    {
        var start = reader.TokenStartIndex;
        reader.Skip();
        var value = json.Slice(start, reader.BytesConsumed - start);
        return value.IsSingleSegment ? value.First : value.ToArray();
    }

    /// <summary>The value that the reader is at, as a document; the reader is left at its end.</summary>
    private static JToken ValueOf(ref Utf8JsonReader reader, ReadOnlySequence<byte> json)
    {
        using var text = new JsonTextReader(new StreamReader(AsStream(ValueBytes(ref reader, json)), Encoding.UTF8))
        {
            DateParseHandling = DateParseHandling.None,
        };
        return JToken.ReadFrom(text, Plain);
    }
}
