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
    /// Reads the records of a list that came as the bytes of each element, off the stage's thread. The elements are apart,
    /// so a long list is read on several cores at once, in its order.
    /// </summary>
    /// <exception cref="BackendException">An element is not of the record's shape.</exception>
    public static async Task<List<T>> ListOf<T>(Task<ListReply> finding)
    {
        var elements = (await finding).Elements;
        return await Background.Run(() =>
        {
            var records = new T?[elements.Count];
            try
            {
                Parallel.For(0, elements.Count, index => records[index] = Read<T>(elements[index]));
            }
            catch (AggregateException failures) when (failures.InnerException is BackendException failure)
            {
                throw failure;
            }

            return records.OfType<T>().ToList();
        });
    }

    /// <summary>The list that a "find" operation answered with.</summary>
    public static List<T> ListOf<T>(this JObject reply, string operation) =>
        (reply.SelectToken($"data.{operation}.list") as JArray).As<List<T>>() ?? [];

    /// <exception cref="BackendException">The element is not of the record's shape.</exception>
    public static T? Read<T>(ReadOnlyMemory<byte> element)
    {
        try
        {
            using var reader = new JsonTextReader(new StreamReader(Render.Apis.Replies.AsStream(element)))
            {
                DateParseHandling = DateParseHandling.None,
            };
            return Reader.Deserialize<T>(reader);
        }
        catch (JsonException failure)
        {
            throw new BackendException($"The back end's reply could not be read: {failure.Message}");
        }
    }
}
