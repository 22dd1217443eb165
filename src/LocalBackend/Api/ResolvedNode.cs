using GraphQL.Execution;
using GraphQL.Types;
using GraphQLParser.AST;

namespace LocalBackend.Api;

/// <summary>A root field whose reply object is kept as its operation made it, for <see cref="ReplyWriter"/>.</summary>
internal sealed class ResolvedNode(
    ExecutionNode parent, IGraphType graphType, GraphQLField field, FieldType fieldDefinition, int? indexInParentNode)
    : ExecutionNode(parent, graphType, field, fieldDefinition, indexInParentNode)
{
    public override object? ToValue() => Result;
}
