namespace ORU.Common;

/// <summary>Reads the back end's replies, in which any part may be missing.</summary>
internal static class ReplyPaths
{
    public static JArray ArrayAt(this JToken token, string path) => token.SelectToken(path) as JArray ?? [];

    public static string TextAt(this JToken token, string path) => (string?)(token.SelectToken(path) as JValue) ?? "";

    public static List<string> TextsAt(this JToken token, string path) =>
        [.. token.ArrayAt(path).OfType<JValue>().Select(value => (string?)value ?? "").Where(text => text.Length > 0)];
}
