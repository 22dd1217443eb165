using System.Collections;
using System.Globalization;
using System.IO.Pipelines;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using GraphQL.Execution;
using GraphQL.SystemTextJson;
using GraphQL.Types;
using GraphQLParser.AST;

namespace LocalBackend.Api;

/// <summary>
/// Writes the reply of a query whose root fields are all listing queries straight to the response, walking the document's
/// selections over the reply objects that the operations made. The home asks for every listing of a platform at once, and a
/// reply of that size, built whole by the library, came too late for the clients. The keys, their order and the scalars'
/// forms are the library's, whose serializer writes every other reply.
/// </summary>
internal sealed class ReplyWriter : GraphQLSerializer
{
    private const string TypeName = "__typename";

    // Far below what a listing reply of a large store takes, so that the reply leaves while it is written.
    private const int FlushAt = 64 * 1024;

    private static readonly HashSet<string> ListingQueries = ["findStore"];

    private bool PlainRecords => SerializerOptions is { PropertyNamingPolicy: null, DefaultIgnoreCondition: JsonIgnoreCondition.Never };

    /// <summary>
    /// Whether the document's operation asks only for listings, by plain fields without directives, each under a name of its
    /// own; any other is left to the library. The library checks the document either way.
    /// </summary>
    public static bool Serves(GraphQLDocument document, string? operationName)
    {
        var operations = document.Definitions.OfType<GraphQLOperationDefinition>().ToList();
        var operation = string.IsNullOrEmpty(operationName)
            ? operations.Count == 1 ? operations[0] : null
            : operations.FirstOrDefault(candidate => $"{candidate.Name?.Value}" == operationName);
        if (operation is not { Operation: OperationType.Query })
            return false;
        var roots = operation.SelectionSet.Selections;
        return roots.All(root => root is GraphQLField field && ListingQueries.Contains($"{field.Name.Value}"))
            && roots.Cast<GraphQLField>().Select(ResponseKey).Distinct().Count() == roots.Count
            && !HasDirectives(operation.SelectionSet, Fragments(document), []);
    }

    /// <summary>The whole reply of a query that <see cref="Serves"/> and that ran without an error.</summary>
    public async Task Write(PipeWriter body, RootExecutionNode root, GraphQLDocument document, CancellationToken aborted)
    {
        var fragments = Fragments(document);
        await using var json = new Utf8JsonWriter(body, new JsonWriterOptions { Encoder = SerializerOptions.Encoder });
        var reply = new Sending(json, body, aborted);
        json.WriteStartObject();
        json.WriteString("code", "0");
        json.WriteStartObject("data");
        foreach (var node in root.SubFields ?? [])
        {
            json.WritePropertyName(node.Name!);
            var type = node.FieldDefinition.ResolvedType!;
            await WriteFlushing(reply, node.Result, type, Plan(Unwrapped(type), [node.Field], fragments));
        }
        json.WriteEndObject();
        json.WriteStartArray("errors");
        json.WriteEndArray();
        json.WriteEndObject();
        await json.FlushAsync(aborted);
        await body.FlushAsync(aborted);
    }

    /// <summary>One field of the reply with what the selection asks of its value, worked out once for all the listings.</summary>
    private sealed record Entry(string Key, string Field, IGraphType? Type, Entry[]? Fields)
    {
        public JsonEncodedText EncodedKey { get; } = JsonEncodedText.Encode(Key);

        // The listings of one reply are all of one type, so the reader of the last is kept.
        private (Type Owner, Func<object, object?> Read) reader = (typeof(void), _ => null);

        public object? ValueIn(object source)
        {
            var (owner, read) = reader;
            if (owner != source.GetType())
                reader = (owner, read) = (source.GetType(), Properties.ReaderOf(source.GetType(), Field));
            return read(source);
        }
    }

    /// <summary>The reply being written, and how much of it has gone out.</summary>
    private sealed class Sending(Utf8JsonWriter json, PipeWriter body, CancellationToken aborted)
    {
        private long sent;

        public Utf8JsonWriter Json => json;

        // The writer hands the body its buffers as they fill, which are far smaller than this, so what it holds back alone
        // never reaches it; what counts is all that was written since the body last sent.
        public async ValueTask SendWhenGathered()
        {
            if (json.BytesCommitted + json.BytesPending - sent < FlushAt)
                return;
            json.Flush();
            sent = json.BytesCommitted;
            await body.FlushAsync(aborted);
        }
    }

    private static string ResponseKey(GraphQLField field) => $"{(field.Alias?.Name ?? field.Name).Value}";

    private static Dictionary<string, GraphQLFragmentDefinition> Fragments(GraphQLDocument document)
    {
        var fragments = new Dictionary<string, GraphQLFragmentDefinition>();
        foreach (var fragment in document.Definitions.OfType<GraphQLFragmentDefinition>())
            fragments.TryAdd($"{fragment.FragmentName.Name.Value}", fragment);
        return fragments;
    }

    private static bool HasDirectives(
        GraphQLSelectionSet? selections, Dictionary<string, GraphQLFragmentDefinition> fragments, HashSet<string> seen) =>
        (selections?.Selections ?? []).Any(selection => selection switch
        {
            GraphQLField field => field.Directives is { Count: > 0 } || HasDirectives(field.SelectionSet, fragments, seen),
            GraphQLInlineFragment inline => inline.Directives is { Count: > 0 }
                || HasDirectives(inline.SelectionSet, fragments, seen),
            GraphQLFragmentSpread spread => spread.Directives is { Count: > 0 }
                || (fragments.TryGetValue($"{spread.FragmentName.Name.Value}", out var fragment)
                    && seen.Add($"{spread.FragmentName.Name.Value}")
                    && (fragment.Directives is { Count: > 0 } || HasDirectives(fragment.SelectionSet, fragments, seen))),
            _ => true,
        });

    private static IGraphType Unwrapped(IGraphType type) => type switch
    {
        NonNullGraphType nonNull => Unwrapped(nonNull.ResolvedType!),
        ListGraphType list => Unwrapped(list.ResolvedType!),
        _ => type,
    };

    /// <summary>What the fields, merged by their response keys, ask of an object of the given type; null for a scalar.</summary>
    private static Entry[]? Plan(
        IGraphType type, IEnumerable<GraphQLField> fields, Dictionary<string, GraphQLFragmentDefinition> fragments)
    {
        if (type is not IObjectGraphType objectType)
            return null;
        var groups = new OrderedDictionary<string, List<GraphQLField>>();
        foreach (var field in fields)
            Collect(objectType, field.SelectionSet, fragments, groups);
        return
        [
            .. groups.Select(group =>
            {
                var name = $"{group.Value[0].Name.Value}";
                if (name == TypeName)
                    return new Entry(group.Key, name, null, null);
                var fieldType = objectType.GetField(name)!.ResolvedType!;
                return new Entry(group.Key, name, fieldType, Plan(Unwrapped(fieldType), group.Value, fragments));
            }),
        ];
    }

    private static void Collect(
        IObjectGraphType type, GraphQLSelectionSet? selections, Dictionary<string, GraphQLFragmentDefinition> fragments,
        OrderedDictionary<string, List<GraphQLField>> groups)
    {
        foreach (var selection in selections?.Selections ?? [])
        {
            switch (selection)
            {
                case GraphQLField field:
                    var key = ResponseKey(field);
                    if (!groups.TryGetValue(key, out var group))
                        groups[key] = group = [];
                    group.Add(field);
                    break;
                case GraphQLInlineFragment inline when Applies(inline.TypeCondition, type):
                    Collect(type, inline.SelectionSet, fragments, groups);
                    break;
                case GraphQLFragmentSpread spread
                    when fragments.TryGetValue($"{spread.FragmentName.Name.Value}", out var fragment)
                        && Applies(fragment.TypeCondition, type):
                    Collect(type, fragment.SelectionSet, fragments, groups);
                    break;
            }
        }
    }

    private static bool Applies(GraphQLTypeCondition? condition, IObjectGraphType type) =>
        condition is null || $"{condition.Type.Name.Value}" == type.Name;

    // Lists are written item by item, and the reply goes out whenever enough of it has gathered.
    private async ValueTask WriteFlushing(Sending reply, object? value, IGraphType type, Entry[]? plan)
    {
        var json = reply.Json;
        switch (type)
        {
            case NonNullGraphType nonNull:
                await WriteFlushing(reply, Present(value), nonNull.ResolvedType!, plan);
                break;
            case ListGraphType list when value is IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items)
                {
                    Write(json, item, list.ResolvedType!, plan);
                    await reply.SendWhenGathered();
                }
                json.WriteEndArray();
                break;
            case IObjectGraphType objectType when value is not null:
                json.WriteStartObject();
                foreach (var entry in plan!)
                {
                    json.WritePropertyName(entry.EncodedKey);
                    if (entry.Type is null)
                        json.WriteStringValue(objectType.Name);
                    else
                        await WriteFlushing(reply, entry.ValueIn(value), entry.Type, entry.Fields);
                }
                json.WriteEndObject();
                break;
            default:
                Write(json, value, type, plan);
                break;
        }
    }

    private void Write(Utf8JsonWriter json, object? value, IGraphType type, Entry[]? plan)
    {
        switch (type)
        {
            case NonNullGraphType nonNull:
                Write(json, Present(value), nonNull.ResolvedType!, plan);
                break;
            case var _ when value is null:
                json.WriteNullValue();
                break;
            case ListGraphType list:
                json.WriteStartArray();
                foreach (var item in (IEnumerable)value)
                    Write(json, item, list.ResolvedType!, plan);
                json.WriteEndArray();
                break;
            case ScalarGraphType scalar:
                WritePlain(json, scalar.Serialize(value));
                break;
            case IObjectGraphType objectType:
                json.WriteStartObject();
                foreach (var entry in plan!)
                {
                    json.WritePropertyName(entry.EncodedKey);
                    if (entry.Type is null)
                        json.WriteStringValue(objectType.Name);
                    else
                        Write(json, entry.ValueIn(value), entry.Type, entry.Fields);
                }
                json.WriteEndObject();
                break;
            default:
                throw new NotSupportedException($"A reply of the type {type.Name} cannot be written here.");
        }
    }

    // The library would answer an error in place of the whole reply; this late, the reply can only break off.
    private static object Present(object? value) =>
        value ?? throw new InvalidOperationException("A field that the schema promises was missing from a reply.");

    // The common forms are written here as the serializer writes them, sparing a pass through it for each value.
    private void WritePlain(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case int or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case bool truth:
                json.WriteBooleanValue(truth);
                break;
            case JsonNode node:
                node.WriteTo(json, SerializerOptions);
                break;
            case IEnumerable items and not IDictionary:
                json.WriteStartArray();
                foreach (var item in items)
                    WritePlain(json, item);
                json.WriteEndArray();
                break;
            case var record when PlainRecords && Properties.IsPlainRecord(record.GetType()):
                json.WriteStartObject();
                foreach (var (name, read) in Properties.AllOf(record.GetType()))
                {
                    json.WritePropertyName(name);
                    WritePlain(json, read(record));
                }
                json.WriteEndObject();
                break;
            default:
                JsonSerializer.Serialize(json, value, value.GetType(), SerializerOptions);
                break;
        }
    }
}
