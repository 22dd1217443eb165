using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Render.Apis;

namespace Tovaro.Records;

/// <summary>Reads the back end's JSON into records. A member that is missing or null keeps its default.</summary>
internal static class Replies
{
    private static readonly JsonSerializer Reader = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() },
    };

    /// <exception cref="BackendException">The value is not of the record's shape: the reply is a failure like any other.</exception>
    public static T? As<T>(this JToken? value)
        where T : class
    {
        try
        {
            return value?.ToObject<T>(Reader);
        }
        catch (JsonException failure)
        {
            throw new BackendException($"The back end's reply could not be read: {failure.Message}");
        }
    }

    /// <summary>
    /// Reads, from a reply's data as it is parsed, the list that a "find" operation answers with, skipping all else.
    /// </summary>
    public static Func<JsonReader, List<T>> ListIn<T>(string operation) =>
        data => At(data, [operation, "list"], 0, list => Reader.Deserialize<List<T>>(list)) ?? [];

    /// <summary>The list that a "find" operation answered with.</summary>
    public static List<T> ListOf<T>(this JObject reply, string operation) =>
        (reply.SelectToken($"data.{operation}.list") as JArray).As<List<T>>() ?? [];

    private static T? At<T>(JsonReader reader, string[] path, int depth, Func<JsonReader, T?> read)
        where T : class
    {
        if (depth == path.Length)
        {
            return reader.TokenType == JsonToken.Null ? null : read(reader);
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            reader.Skip();
            return null;
        }

        T? found = null;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            reader.Read();
            if (name == path[depth])
            {
                found = At(reader, path, depth + 1, read);
            }
            else
            {
                reader.Skip();
            }
        }

        return found;
    }
}
