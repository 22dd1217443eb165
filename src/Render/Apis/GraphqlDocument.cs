using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Render.Apis;

/// <summary>A GraphQL operation with one root field.</summary>
public sealed partial record GraphqlDocument(string Text)
{
    public string RootField => RootFieldPattern().Match(Text).Groups[1].Value;

    /// <summary>A query whose root field takes each variable as the argument of the same name.</summary>
    public static GraphqlDocument Query(string field, string variables = "", string selection = "") =>
        Compose("query", field, variables, selection);

    /// <summary>A mutation whose root field takes each variable as the argument of the same name.</summary>
    public static GraphqlDocument Mutation(string field, string variables, string selection = "", string name = "") =>
        Compose($"mutation {name}".TrimEnd(), field, variables, selection);

    /// <summary>The document inside a request body.</summary>
    public static GraphqlDocument Of(JObject? body) => new(body.TextAt("query") ?? "");

    /// <summary>The request body. The variables are a JSON object or any object that serialises to one.</summary>
    public JObject With(object? variables) => variables is null
        ? new JObject { ["query"] = Text }
        : new JObject { ["query"] = Text, ["variables"] = JObject.FromObject(variables) };

    /// <summary>The root field's value in a reply; null when it is missing.</summary>
    /// <exception cref="BackendException">The value is no object.</exception>
    public JObject? ResultIn(JObject reply) => reply.SelectToken($"data.{RootField}") switch
    {
        JObject result => result,
        null or { Type: JTokenType.Null } => null,
        var other => throw new BackendException($"{RootField} answered with {other.Type} in place of an object", isUnexpectedReply: true),
    };

    private static GraphqlDocument Compose(string head, string field, string variables, string selection)
    {
        var arguments = string.Join(", ", VariablePattern().Matches(variables).Select(name => $"{name.Value[1..]}: {name}"));
        var (declared, call) = variables.Length == 0 ? (head, field) : ($"{head} ({variables})", $"{field}({arguments})");
        return new(selection.Length == 0 ? $"{declared} {{ {call} }}" : $"{declared} {{ {call} {{ {selection} }} }}");
    }

    [GeneratedRegex(@"\$\w+")]
    private static partial Regex VariablePattern();

    [GeneratedRegex(@"\{\s*(\w+)")]
    private static partial Regex RootFieldPattern();
}
