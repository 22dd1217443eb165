using GraphQL.Execution;
using GraphQL.Types;
using GraphQLParser.AST;

namespace LocalBackend.Api;

/// <summary>
/// Runs the root fields of a query and stops there, leaving each root field's reply object for <see cref="ReplyWriter"/> to
/// write by its selection.
/// </summary>
internal sealed class ResolvedOnlyStrategy : ParallelExecutionStrategy
{
    protected override ExecutionNode BuildExecutionNode(
        ExecutionNode parent, IGraphType graphType, GraphQLField field, FieldType fieldDefinition, int? indexInParentNode = null) =>
        parent is RootExecutionNode
            ? new ResolvedNode(parent, graphType, field, fieldDefinition, indexInParentNode)
            : base.BuildExecutionNode(parent, graphType, field, fieldDefinition, indexInParentNode);
}
