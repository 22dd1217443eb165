using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Stage.Skeletons;

/// <summary>Reads the members of a skeleton file, which leaves out whatever has its usual value.</summary>
internal static class SkeletonJson
{
    public static float Number(this JToken owner, string key, float usual = 0) => (float?)owner[key] ?? usual;

    public static Vector2 Pair(this JToken owner, string x, string y, float usual = 0) =>
        new(owner.Number(x, usual), owner.Number(y, usual));

    public static string Text(this JToken owner, string key) =>
        (string?)owner[key] ?? throw new InvalidDataException($"{owner.Path} has no \"{key}\"");

    public static float[] Numbers(this JToken owner, string key) => [.. owner.Items(key).Select(item => (float)item)];

    public static JArray Items(this JToken owner, string key) => owner[key] as JArray ?? [];

    public static IEnumerable<(string Name, JToken Value)> Members(this JToken? owner) =>
        (owner as JObject ?? []).Properties().Select(member => (member.Name, member.Value));

    /// <summary>"rrggbb" or "rrggbbaa" as shares from 0 to 1; white when it is left out.</summary>
    public static Vector4 Colour(this JToken owner, string key)
    {
        var bytes = Convert.FromHexString(((string?)owner[key] ?? "").PadRight(8, 'f'));
        return new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255;
    }
}
