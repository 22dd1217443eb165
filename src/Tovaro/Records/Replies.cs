using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tovaro.Records;

/// <summary>Reads the back end's JSON into records. A member that is missing or null keeps its default.</summary>
internal static class Replies
{
    private static readonly JsonSerializer Reader = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() },
    };

    public static T? As<T>(this JToken? value)
        where T : class => value?.ToObject<T>(Reader);

    /// <summary>The list that a "find" operation answered with.</summary>
    public static List<T> ListOf<T>(this JObject reply, string operation) =>
        (reply.SelectToken($"data.{operation}.list") as JArray).As<List<T>>() ?? [];
}
