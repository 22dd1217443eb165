using GraphQL;
using GraphQL.Resolvers;
using GraphQL.Types;
using GraphQL.Utilities;

namespace LocalBackend.Api;

/// <summary>
/// Ties the schema to the code. A root field runs its operation; any other reads the property of its name.
/// </summary>
internal sealed class Resolvers(IEnumerable<Operations> operations) : BaseSchemaNodeVisitor
{
    private readonly Dictionary<string, Func<Call, object?>> roots =
        operations.SelectMany(subject => subject.Table).ToDictionary();

    public override void VisitObjectFieldDefinition(FieldType field, IObjectGraphType type, ISchema schema)
    {
        if (type == schema.Query || type == schema.Mutation)
        {
            var operation = roots[field.Name];
            field.Resolver = new FuncFieldResolver<object>(context => Finished(operation(new Call(context))));
        }
        else if (!type.Name.StartsWith("__", StringComparison.Ordinal))
        {
            field.Resolver = new FuncFieldResolver<object>(context =>
                Properties.Read(context.Source!, context.FieldDefinition.Name));
        }
    }

    // An operation that has to wait answers with a task, which the library awaits without holding a thread.
    private static ValueTask<object?> Finished(object? reply) => reply is Task<object?> waiting ? new(waiting) : new(reply);
}
