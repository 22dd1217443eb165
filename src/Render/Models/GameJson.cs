using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Render.Models;

/// <summary>Reads and writes the game records by the rules of game.json.</summary>
public static class GameJson
{
    /// <summary>Deep enough for any nesting of jobs, and far from the end of the stack.</summary>
    public const int MaxDepth = 256;

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new RecordResolver(),
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        MaxDepth = MaxDepth,
        Converters = [new RecordsConverter(), new TokenConverter()],
    });

    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T Parse<T>(string json)
    {
        using var reader = new RecordReader(json);
        return reader.Read(() => Serializer.Deserialize<T>(reader)) ?? throw new JsonSerializationException("The document is empty.");
    }

    /// <summary>The record that a JSON value holds, or none for a missing or null value.</summary>
    public static T? Read<T>(JToken? token) =>
        token is null or { Type: JTokenType.Null } ? default : Parse<T>(WrittenNumber.Print(token));

    public static JToken Write(object record) => JToken.FromObject(record, Serializer);

    private sealed class RecordResolver : DefaultContractResolver
    {
        public RecordResolver() => NamingStrategy = new CamelCaseNamingStrategy();

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            var field = property.PropertyName!;
            property.ShouldDeserialize = target => RecordReader.MaySet(target, field);

            // A null leaves a number, a flag or a nested record as it is when the key is absent.
            if (member is PropertyInfo info && new NullabilityInfoContext().Create(info).ReadState == NullabilityState.NotNull)
            {
                property.NullValueHandling = NullValueHandling.Ignore;
            }

            return property;
        }
    }
}
