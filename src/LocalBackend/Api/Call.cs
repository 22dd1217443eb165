using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using GraphQL;
using LocalBackend.Accounts;

namespace LocalBackend.Api;

/// <summary>One root field of a request: who asks, and with which arguments. The schema has checked their types.</summary>
internal sealed class Call(IResolveFieldContext context)
{
    // A filter asks every listing whether its list admits it, so each list is read only once.
    private readonly Dictionary<string, HashSet<string>> admittedTexts = [];
    private readonly Dictionary<string, HashSet<int>> admittedNumbers = [];

    /// <summary>
    /// The holder of the bearer token. A stale token counts as none, so that it cannot stand in the way of signing in.
    /// </summary>
    public Account? Visitor => (Account?)context.UserContext[nameof(Visitor)];

    /// <summary>The bearer token as it was sent, stale or not.</summary>
    public string? Bearer => (string?)context.UserContext[nameof(Bearer)];

    /// <summary>The signed-in user, who may ask only for their own records.</summary>
    public Account User => Visitor switch
    {
        null => throw Refusal.NotSignedIn(),
        var user when Arguments["user_uuid"] is JsonValue asked && (string?)asked != user.Uuid => throw Refusal.NotYours(),
        var user => user,
    };

    public JsonObject Arguments { get; } = JsonSerializer.SerializeToNode(
        context.Arguments?.Where(pair => pair.Value.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value.Value)
            ?? [])!.AsObject();

    /// <summary>Cancelled when the request's connection goes.</summary>
    public CancellationToken Aborted => context.CancellationToken;

    /// <summary>The items one by one until the request's connection goes, when the work stops.</summary>
    public IEnumerable<T> WhileConnected<T>(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            Aborted.ThrowIfCancellationRequested();
            yield return item;
        }
    }

    public static int Whole(JsonNode? number) => int.TryParse(number?.ToString(), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Refusal.Invalid("OUT_OF_RANGE");

    public string Text(string name) => (string?)Arguments[name] ?? "";

    public int Number(string name) => Whole(Arguments[name]);

    public string[] Texts(string name) => [.. (Arguments[name] as JsonArray ?? []).Select(item => $"{item}")];

    public int[] Numbers(string name) => [.. (Arguments[name] as JsonArray ?? []).Select(Whole)];

    public bool Has(string name) => Arguments.ContainsKey(name);

    /// <summary>
    /// Whether a list argument lets a value through. One that was left out lets everything through, an empty one nothing.
    /// </summary>
    public bool Admits(string name, string value) =>
        !Has(name) || Admitted(admittedTexts, name, () => [.. Texts(name)]).Contains(value);

    public bool Admits(string name, int value) =>
        !Has(name) || Admitted(admittedNumbers, name, () => [.. Numbers(name)]).Contains(value);

    private static HashSet<T> Admitted<T>(Dictionary<string, HashSet<T>> read, string name, Func<HashSet<T>> reading)
    {
        if (!read.TryGetValue(name, out var values))
            read[name] = values = reading();
        return values;
    }

    /// <summary>The page of <paramref name="items"/> that the argument "q" asks for.</summary>
    public object Page<T>(IEnumerable<T> items, Func<T, object> reply)
    {
        var all = items.ToList();
        var page = Arguments["q"]?["page"] is { } number ? Math.Max(1, Whole(number)) : 1;
        var pageSize = Arguments["q"]?["pageSize"] is { } size ? Whole(size) : all.Count;
        var offset = (int)Math.Min(all.Count, (page - 1L) * pageSize);
        var list = all.Skip(offset).Take(pageSize).Select(reply).ToList();
        return new
        {
            list,
            totalCount = all.Count,
            pageInfo = new
            {
                offset,
                page,
                pageSize,
                start = offset,
                limit = pageSize,
                count = list.Count,
                hasNextPage = offset + list.Count < all.Count,
                hasPreviousPage = page > 1,
            },
        };
    }
}
