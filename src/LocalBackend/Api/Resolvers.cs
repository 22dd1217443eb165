using System.Collections.Concurrent;
using System.Reflection;
using GraphQL;
using GraphQL.Resolvers;
using GraphQL.Types;
using GraphQL.Utilities;

namespace LocalBackend.Api;

/// <summary>
/// Ties the schema to the code. A root field runs its operation; any other reads the property of its name, in any case and
/// without underscores, and is null when the reply has none.
/// </summary>
internal sealed class Resolvers(IEnumerable<Operations> operations) : BaseSchemaNodeVisitor
{
    private readonly Dictionary<string, Func<Call, object?>> roots =
        operations.SelectMany(subject => subject.Table).ToDictionary();
    private readonly ConcurrentDictionary<(Type Owner, string Field), PropertyInfo?> properties = [];

    public override void VisitObjectFieldDefinition(FieldType field, IObjectGraphType type, ISchema schema)
    {
        if (type == schema.Query || type == schema.Mutation)
        {
            var operation = roots[field.Name];
            field.Resolver = new FuncFieldResolver<object>(context => operation(new Call(context)));
        }
        else if (!type.Name.StartsWith("__", StringComparison.Ordinal))
        {
            field.Resolver = new FuncFieldResolver<object>(ReadProperty);
        }
    }

    private static string Plain(string name) => name.Replace("_", "").ToLowerInvariant();

    private object? ReadProperty(IResolveFieldContext context) =>
        properties.GetOrAdd((context.Source!.GetType(), context.FieldDefinition.Name),
            key => key.Owner.GetProperties().FirstOrDefault(property => Plain(property.Name) == Plain(key.Field)))
            ?.GetValue(context.Source);
}
