using System.Text.Json.Nodes;

namespace LocalBackend.Accounts;

/// <summary>The public profile of a user or an author, in the shape that the clients read.</summary>
internal static class Profiles
{
    public static JsonObject Create(string nickname, string avatarUrl) => new()
    {
        ["nickname"] = new JsonObject { ["show"] = "always", ["type"] = "string", ["value"] = nickname },
        ["head"] = new JsonObject { ["show"] = avatarUrl == "" ? "hide" : "show", ["type"] = "img", ["value"] = avatarUrl },
    };
}
