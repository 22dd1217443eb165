using GraphQL.Execution;
using GraphQLParser.AST;
using GraphQLParser.Exceptions;

namespace LocalBackend.Api;

/// <summary>
/// Keeps a document within what the clients send, before any of it runs. A client's document has one root field and a
/// few hundred fields at most, so a document far beyond that is a caller's doing, and cheap to turn down.
/// </summary>
internal static class DocumentLimits
{
    private const int MostRootFields = 10;
    private const int MostFields = 1000;

    private const string TooDeep = "DOCUMENT_TOO_DEEP";
    private const string TooLarge = "DOCUMENT_TOO_LARGE";

    // A mutation that is refused after an earlier one has been committed would report a failure for what was done.
    private const string OneMutation = "ONE_MUTATION_PER_REQUEST";

    private static readonly GraphQLDocumentBuilder Builder = new();

    /// <summary>The parsed document.</summary>
    /// <exception cref="Refusal">The document is nested too deeply, is too large, or holds more than one mutation.</exception>
    /// <exception cref="SyntaxError">The text is no document.</exception>
    public static GraphQLDocument Parse(string query)
    {
        GraphQLDocument document;
        try
        {
            document = Builder.Build(query);
        }
        catch (GraphQLMaxDepthExceededException)
        {
            throw Refusal.Invalid(TooDeep);
        }
        var fragments = new Dictionary<string, GraphQLFragmentDefinition>();
        foreach (var fragment in document.Definitions.OfType<GraphQLFragmentDefinition>())
            fragments.TryAdd($"{fragment.FragmentName.Name.Value}", fragment);
        foreach (var operation in document.Definitions.OfType<GraphQLOperationDefinition>())
            new Tally(fragments).Check(operation);
        return document;
    }

    /// <summary>Counts the fields of one operation, with those of its fragments, and stops at the first limit passed.</summary>
    private sealed class Tally(Dictionary<string, GraphQLFragmentDefinition> fragments)
    {
        // A fragment that spreads itself is left to the validation, which refuses it.
        private readonly HashSet<string> expanding = [];
        private int fields;

        public void Check(GraphQLOperationDefinition operation)
        {
            var roots = FieldsOf(operation.SelectionSet).Take(MostRootFields + 1).Count();
            if (roots > 1 && operation.Operation == OperationType.Mutation)
                throw Refusal.Invalid(OneMutation);
            if (roots > MostRootFields)
                throw Refusal.Invalid(TooLarge);
            Count(operation.SelectionSet);
        }

        private void Count(GraphQLSelectionSet? selections)
        {
            foreach (var field in FieldsOf(selections))
            {
                if (++fields > MostFields)
                    throw Refusal.Invalid(TooLarge);
                Count(field.SelectionSet);
            }
        }

        /// <summary>The fields of one level, with those that fragments put there.</summary>
        private IEnumerable<GraphQLField> FieldsOf(GraphQLSelectionSet? selections)
        {
            foreach (var selection in selections?.Selections ?? [])
            {
                var inner = selection switch
                {
                    GraphQLField field => [field],
                    GraphQLInlineFragment inline => FieldsOf(inline.SelectionSet),
                    GraphQLFragmentSpread spread => Spread($"{spread.FragmentName.Name.Value}"),
                    _ => [],
                };
                foreach (var field in inner)
                    yield return field;
            }
        }

        private IEnumerable<GraphQLField> Spread(string name)
        {
            if (!fragments.TryGetValue(name, out var fragment) || !expanding.Add(name))
                yield break;
            try
            {
                foreach (var field in FieldsOf(fragment.SelectionSet))
                    yield return field;
            }
            finally
            {
                expanding.Remove(name);
            }
        }
    }
}
