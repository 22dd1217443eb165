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

    /// <summary>The list that a "find" operation answered with.</summary>
    public static List<T> ListOf<T>(this JObject reply, string operation) =>
        (reply.SelectToken($"data.{operation}.list") as JArray).As<List<T>>() ?? [];
}
