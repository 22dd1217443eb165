using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Apis;

/// <summary>Reading what the back end and the content server answer.</summary>
public static class Replies
{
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
}
