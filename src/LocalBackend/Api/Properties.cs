using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace LocalBackend.Api;

/// <summary>
/// Reads a field of a reply object: the property of the field's name, in any case and without underscores, or null when the
/// reply has none.
/// </summary>
internal static class Properties
{
    private static readonly Func<object, object?> Missing = _ => null;
    private static readonly ConcurrentDictionary<(Type Owner, string Field), Func<object, object?>> Readers = [];
    private static readonly ConcurrentDictionary<Type, (JsonEncodedText, Func<object, object?>)[]> All = [];

    // Asking a type for its attributes takes longer than writing the record.
    private static readonly ConcurrentDictionary<Type, bool> PlainRecords = [];

    public static object? Read(object source, string field) => ReaderOf(source.GetType(), field)(source);

    /// <summary>What reads the field from replies of one type.</summary>
    public static Func<object, object?> ReaderOf(Type owner, string field) => Readers.GetOrAdd((owner, field), key =>
        key.Owner.GetProperties().FirstOrDefault(property => Plain(property.Name) == Plain(key.Field)) is { } property
            ? Compile(key.Owner, property)
            : Missing);

    /// <summary>
    /// Whether the serializer writes a type as all its properties in order, as it does an anonymous one or a bare object.
    /// </summary>
    public static bool IsPlainRecord(Type type) => PlainRecords.GetOrAdd(type, type => type == typeof(object)
        || (type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.Name.Contains("AnonymousType", StringComparison.Ordinal)));

    /// <summary>The readers of all properties of a type, in order, with their names as the serializer writes them.</summary>
    public static (JsonEncodedText Name, Func<object, object?> Read)[] AllOf(Type type) => All.GetOrAdd(type, owner =>
        [.. owner.GetProperties().Select(property => (JsonEncodedText.Encode(property.Name), Compile(owner, property)))]);

    private static Func<object, object?> Compile(Type owner, PropertyInfo property)
    {
        var source = Expression.Parameter(typeof(object));
        var read = Expression.Convert(Expression.Property(Expression.Convert(source, owner), property), typeof(object));
        return Expression.Lambda<Func<object, object?>>(read, source).Compile();
    }

    private static string Plain(string name) => name.Replace("_", "").ToLowerInvariant();
}
