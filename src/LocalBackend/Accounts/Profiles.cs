using System.Text.Json.Nodes;

namespace LocalBackend.Accounts;

/// <summary>The public profile of a user or an author, in the shape that the clients read.</summary>
internal static class Profiles
{
    private static readonly string[] FieldMembers = ["show", "type", "value"];

    /// <summary>
    /// Whether a value may stand in a profile. The clients read every field of every profile that they are shown as such a
    /// record, so one of another shape would keep them from reading whatever it comes with.
    /// </summary>
    public static bool IsField(JsonNode? value) => value is JsonObject field
        && FieldMembers.All(name => field[name] is JsonValue text && text.GetValueKind() == System.Text.Json.JsonValueKind.String);

    public static JsonObject Create(string nickname, string avatarUrl) => new()
    {
        ["nickname"] = new JsonObject { ["show"] = "always", ["type"] = "string", ["value"] = nickname },
        ["head"] = new JsonObject { ["show"] = avatarUrl == "" ? "hide" : "show", ["type"] = "img", ["value"] = avatarUrl },
    };
}
