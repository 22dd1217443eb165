/*
 * Finds values in JSON trees by path and converts them without throwing on a missing or mistyped
 * value. The typed getters build on Get, which looks up a plain name directly and leaves real
 * paths to Select. Filter and Find use Get too, so a condition's name may itself be a path.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;

namespace Render.Utils;

/// <summary>Reads and writes JSON documents by path. The typed getters answer an empty value for anything else.</summary>
public static partial class JSON
{
    private static readonly JsonSelectSettings Selection = new() { RegexMatchTimeout = TimeSpan.FromSeconds(1) };

    public static JToken Parse(string text) => GameJson.Parse<JToken>(text);

    public static string Stringify(JToken token)
    {
        // A fixed culture and line ending keep the output the same on every platform.
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented };
        token.WriteTo(writer);
        return text.ToString();
    }

    /// <summary>
    /// An empty path selects the token itself.
    /// </summary>
    public static JToken? Get(JToken? token, string path) =>
        path.Length == 0 || path.AsSpan().ContainsAny('.', '[') ? Select(token, path) : (token as JObject)?[path];

    /// <summary>Replaces the value at a path. A path that leads nowhere changes nothing.</summary>
    public static void Set(JToken token, string path, JToken value) => Select(token, path)?.Replace(value);

    /// <summary>
    /// The fallback is a new array outside the document, so additions to it are not kept there.
    /// </summary>
    public static JArray JArrayGet(JToken? token, string path) => Get(token, path) as JArray ?? [];

    public static JObject JObjectGet(JToken? token, string path) => Get(token, path) as JObject ?? [];

    /// <summary>
    /// Only a JSON true counts; the string "true" gives false.
    /// </summary>
    public static bool BoolGet(JToken? token, string path) => Get(token, path) is JValue { Value: true };

    public static float FloatGet(JToken? token, string path) => (float)NumberAt(token, path);

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int IntGet(JToken? token, string path) => (int)Math.Round(NumberAt(token, path));

    public static JToken CloneDeep(string text) => new JValue(text);

    public static void Merge(JObject target, JObject source) =>
        target.Merge(source, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Union });

    /// <summary>
    /// Empty conditions let every object through. Items that belong to another array are cloned on
    /// adding, so changes to a result do not reach the source.
    /// </summary>
    public static JArray Filter(JArray array, JObject conditions) => new(array.OfType<JObject>()
        .Where(item => conditions.Properties().All(condition => Satisfies(Get(item, condition.Name), condition.Value))));

    public static JObject? Find(JArray array, JObject conditions) => Filter(array, conditions).First as JObject;

    /// <summary>
    /// An integer also equals a float of the same value, as 2 and 2.0. An empty or null condition
    /// wants a member that is present and null.
    /// </summary>
    private static bool Satisfies(JToken? member, JToken wanted) => wanted switch
    {
        { Type: JTokenType.Integer } => IsNumber(member) && (double)member! == (double)wanted,
        _ when wanted.ToText().Length == 0 => member?.Type == JTokenType.Null,
        _ => member?.Type == JTokenType.String && member.ToText() == wanted.ToText(),
    };

    private static bool IsNumber(JToken? value) => value?.Type is JTokenType.Integer or JTokenType.Float;

    private static double NumberAt(JToken? token, string path) => Get(token, path) is { } value && IsNumber(value) ? (double)value : 0;

    /// <summary>
    /// The path is tried as written first, then with dotted indexes put in brackets: "0.items.2"
    /// becomes "[0].items[2]".
    /// </summary>
    private static JToken? Select(JToken? token, string path) =>
        token?.SelectToken(path, Selection)
        ?? token?.SelectToken(LeadingIndex().Replace(DottedIndex().Replace(path, "[$1]"), "[$1]."), Selection);

    [GeneratedRegex(@"\.(\d+)")]
    private static partial Regex DottedIndex();

    [GeneratedRegex(@"^(\d+)\.")]
    private static partial Regex LeadingIndex();
}
