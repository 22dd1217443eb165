using System.Globalization;
using System.Text.Json;
using GraphQL;
using GraphQL.Execution;
using GraphQL.SystemTextJson;
using GraphQL.Transport;
using GraphQL.Types;
using LocalBackend.Accounts;

namespace LocalBackend.Api;

/// <summary>
/// Checks each posted document against the schema, runs it, and answers {"code", "data", "errors"}; "0" is success.
/// </summary>
internal sealed class GraphQLEndpoint(IEnumerable<Operations> operations, Tokens tokens, ILogger<GraphQLEndpoint> log)
{
    private const string Bearer = "Bearer ";

    private readonly ISchema schema = LoadSchema(operations);
    private readonly DocumentExecuter executer = new();
    private readonly GraphQLSerializer serializer = new();

    public async Task Answer(HttpContext http)
    {
        var reply = await ReadRequest(http.Request) is { Query.Length: > 0 } request
            ? await Run(request, http.Request.Headers.Authorization.ToString())
            : Failure(400, ["The body must be a JSON object with a query."]);
        http.Response.ContentType = "application/json; charset=utf-8";
        await serializer.WriteAsync(http.Response.Body, reply);
    }

    private static Schema LoadSchema(IEnumerable<Operations> operations)
    {
        var schema = Schema.For(Resources.Read("schema.graphql"));
        schema.RegisterType(new ComplexScalarGraphType { Name = "JSON" });
        schema.RegisterType(new UIntGraphType());
        schema.RegisterType(new TextScalar("UUID", text => Guid.TryParse(text, out _)));
        schema.RegisterType(
            new TextScalar("DateTime", text => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out _)));
        schema.RegisterVisitor(new Resolvers(operations));
        schema.Initialize();
        return schema;
    }

    private static object Failure(int code, IEnumerable<string> messages) => new
    {
        code = code.ToString(CultureInfo.InvariantCulture),
        data = (object?)null,
        errors = messages.Select(message => new { message }),
    };

    private async Task<GraphQLRequest?> ReadRequest(HttpRequest request)
    {
        try
        {
            return await serializer.ReadAsync<GraphQLRequest>(request.Body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<object> Run(GraphQLRequest request, string authorization)
    {
        var token = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
        var result = await executer.ExecuteAsync(new ExecutionOptions
        {
            Schema = schema,
            Query = request.Query,
            OperationName = request.OperationName,
            Variables = request.Variables,
            UserContext = new Dictionary<string, object?>
            {
                [nameof(Call.Visitor)] = tokens.HolderOf(TokenKind.Access, token),
                [nameof(Call.Bearer)] = token,
            },
        });
        switch (result.Errors?.FirstOrDefault())
        {
            case null:
                return new { code = "0", data = (result.Data as ExecutionNode)?.ToValue(), errors = Array.Empty<object>() };
            case { InnerException: Refusal refusal }:
                return Failure(refusal.Code, [refusal.Message]);
            case UnhandledError fault:
                log.LogError(fault.InnerException, "A request failed");
                return Failure(500, ["BACKEND_FAULT"]);
            default:
                return Failure(400, result.Errors.Select(error => error.Message));
        }
    }
}
