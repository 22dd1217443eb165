using GraphQL.Execution;
using GraphQLParser.AST;
using GraphQLParser.Exceptions;

namespace LocalBackend.Api;

/// <summary>
/// Keeps a document within what the clients send, before any of it runs. A client's document is a few kilobytes, with one
/// root field, a few hundred fields at most and no fragments or directives, so a document far beyond that is a caller's
/// doing, and cheap to turn down. The validation's rules compare the nodes of a document with each other, so what they take
/// grows with the square of its size; the bounds here hold every document that the body's limit lets through to a small part
/// of a second.
/// </summary>
/// <remarks>
/// The GraphQL library's complexity rule is not used for this: it runs as one of the validation's rules, beside those whose
/// cost it would bound, and it counts only the fields that the operations reach, not the fragments that none uses, the
/// directives, the arguments or the variables. Its depth bound is the parser's, which is used.
/// </remarks>
internal static class DocumentLimits
{
    private const int LongestText = 16 * 1024;
    private const int MostRootFields = 10;
    private const int MostFields = 1000;

    // Every field, fragment, spread, directive, argument and variable as written, wherever it stands.
    private const int MostNodes = 1000;

    private const string TooDeep = "DOCUMENT_TOO_DEEP";
    public const string TooLarge = "DOCUMENT_TOO_LARGE";

    // A mutation that is refused after an earlier one has been committed would report a failure for what was done.
    private const string OneMutation = "ONE_MUTATION_PER_REQUEST";

    private static readonly GraphQLDocumentBuilder Builder = new();

    /// <summary>The parsed document.</summary>
    /// <exception cref="Refusal">The document is nested too deeply, is too large, or holds more than one mutation.</exception>
    /// <exception cref="SyntaxError">The text is no document.</exception>
    public static GraphQLDocument Parse(string query)
    {
        if (query.Length > LongestText)
            throw Refusal.Invalid(TooLarge);
        GraphQLDocument document;
        try
        {
            document = Builder.Build(query);
        }
        catch (GraphQLMaxDepthExceededException)
        {
            throw Refusal.Invalid(TooDeep);
        }
        if (document.Definitions.Sum(Written) > MostNodes)
            throw Refusal.Invalid(TooLarge);
        var fragments = new Dictionary<string, GraphQLFragmentDefinition>();
        foreach (var fragment in document.Definitions.OfType<GraphQLFragmentDefinition>())
            fragments.TryAdd($"{fragment.FragmentName.Name.Value}", fragment);
        foreach (var operation in document.Definitions.OfType<GraphQLOperationDefinition>())
            new Tally(fragments).Check(operation);
        return document;
    }

    /// <summary>The nodes that <see cref="MostNodes"/> counts, in a definition or a selection and all that it holds.</summary>
    private static int Written(ASTNode node) => node switch
    {
        GraphQLOperationDefinition operation =>
            (operation.Variables?.Items.Count ?? 0) + Written(operation.Directives) + Written(operation.SelectionSet),
        GraphQLFragmentDefinition fragment => 1 + Written(fragment.Directives) + Written(fragment.SelectionSet),
        GraphQLField field => 1 + (field.Arguments?.Items.Count ?? 0) + Written(field.Directives) + Written(field.SelectionSet),
        GraphQLInlineFragment inline => 1 + Written(inline.Directives) + Written(inline.SelectionSet),
        GraphQLFragmentSpread spread => 1 + Written(spread.Directives),
        _ => 1,
    };

    private static int Written(GraphQLSelectionSet? selections) => selections?.Selections.Sum(Written) ?? 0;

    private static int Written(GraphQLDirectives? directives) =>
        directives?.Items.Sum(directive => 1 + (directive.Arguments?.Items.Count ?? 0)) ?? 0;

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

        // Each spread is counted as it is reached, so that fragments that spread each other many times over stop at the
        // bound even when they hold no field.
        private IEnumerable<GraphQLField> Spread(string name)
        {
            if (++fields > MostFields)
                throw Refusal.Invalid(TooLarge);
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
