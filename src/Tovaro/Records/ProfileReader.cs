using Newtonsoft.Json;

namespace Tovaro.Records;

/// <summary>
/// Reads a profile, or a field of it, that is not of the usual shape as an empty one. Profiles are written by their owners,
/// so one that went wrong must cost only its own name or picture, never the comment or the title that it comes with.
/// </summary>
internal sealed class ProfileReader : JsonConverter<Profile>
{
    public override bool CanWrite => false;

    public override Profile ReadJson(
        JsonReader reader, Type objectType, Profile? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var profile = JToken.Load(reader) as JObject;
        return new Profile { Head = FieldOf(profile?["head"]), Nickname = FieldOf(profile?["nickname"]) };
    }

    public override void WriteJson(JsonWriter writer, Profile? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Profiles are only read.");

    private static ProfileField FieldOf(JToken? field) => new()
    {
        Show = TextOf(field, "show"),
        Type = TextOf(field, "type"),
        Value = TextOf(field, "value"),
    };

    private static string TextOf(JToken? field, string name) =>
        (field as JObject)?[name] is JValue { Type: JTokenType.String } text ? (string)text! : "";
}
