using System.Globalization;
using System.Text.Json;
using GraphQL;
using GraphQL.Execution;
using GraphQL.SystemTextJson;
using GraphQL.Transport;
using GraphQL.Types;
using GraphQL.Validation;
using GraphQLParser.AST;
using LocalBackend.Accounts;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace LocalBackend.Api;

/// <summary>
/// Checks each posted document against the schema, runs it, and answers {"code", "data", "errors"}; "0" is success. A
/// refusal names a key of the clients' label tables in its first error; only a document that does not fit the schema, which
/// no client sends, is told in the parser's words. A document that was read is answered under status 200; a request that
/// is not taken as one, under 400, the highest status whose body the clients read.
/// </summary>
internal sealed class GraphQLEndpoint(
    IEnumerable<Operations> operations, Tokens tokens, Addresses addresses, ILogger<GraphQLEndpoint> log)
{
    private const string Bearer = "Bearer ";

    // Far above the clients' largest requests, the lists of ids of a large library, and far below what strains the server.
    private const long LargestBody = 1 << 20;

    // A web page can send a JSON body to another site only after asking, and this endpoint answers no such question. So
    // pages of other sites cannot act for a user whose browser reaches this server. The clients send no origin.
    private const string NotJson = "JSON_BODY_REQUIRED";
    private const string ForeignOrigin = "FOREIGN_ORIGIN";
    private const string TooLarge = "REQUEST_TOO_LARGE";

    // A fault's message can quote the whole request; a log line stays within a screen.
    private const int LongestLogPart = 300;

    private readonly ISchema schema = LoadSchema(operations);
    private readonly DocumentExecuter executer = new();
    private readonly DocumentExecuter listingExecuter = new(
        new GraphQLDocumentBuilder(), new DocumentValidator(),
        new DefaultExecutionStrategySelector([new(new ResolvedOnlyStrategy(), OperationType.Query)]), []);
    private static readonly ReplyWriter Serializer = new();

    public async Task Answer(HttpContext http)
    {
        try
        {
            await Send(http);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The connection has gone, and the work with it: there is nobody to answer.
        }
    }

    private async Task Send(HttpContext http)
    {
        var (status, reply) = await Reply(http.Request);
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json; charset=utf-8";
        if (reply is Resolved resolved)
            await Serializer.Write(http.Response.BodyWriter, resolved.Root, resolved.Document, http.RequestAborted);
        else
            await Serializer.WriteAsync(http.Response.Body, reply);
    }

    /// <summary>A listing query that ran without an error, for <see cref="ReplyWriter"/> to write.</summary>
    private sealed record Resolved(RootExecutionNode Root, GraphQLDocument Document);

    private async Task<(int Status, object Reply)> Reply(HttpRequest request)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !string.Equals(type.MediaType.Value, "application/json", StringComparison.OrdinalIgnoreCase))
            return Refused(StatusCodes.Status415UnsupportedMediaType, NotJson);
        if (!IsOwn(request.Headers.Origin.ToString()))
            return Refused(StatusCodes.Status403Forbidden, ForeignOrigin);
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = LargestBody;
        try
        {
            var aborted = request.HttpContext.RequestAborted;
            return await ReadRequest(request) is { Query.Length: > 0 } body
                ? (StatusCodes.Status200OK, await Run(body, request.Headers.Authorization.ToString(), aborted))
                : Refused(StatusCodes.Status400BadRequest, NotJson);
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refused(StatusCodes.Status413PayloadTooLarge, TooLarge);
        }
        catch (BadHttpRequestException unreadable)
        {
            // A body that breaks off or arrives too slowly is the client's doing: a line tells of it, not a fault's trace.
            log.LogWarning("A request's body could not be read: {Message}", Cut(unreadable.Message));
            return Refused(unreadable.StatusCode, NotJson);
        }
    }

    /// <summary>Whether a request comes from a native client, which names no origin, or from this server's own pages.</summary>
    private bool IsOwn(string origin) => origin.Length == 0
        || (Uri.TryCreate(origin, UriKind.Absolute, out var sender)
            && sender.GetLeftPart(UriPartial.Authority) == new Uri(addresses.Origin).GetLeftPart(UriPartial.Authority));

    /// <summary>A request not taken, with the status that says why as its code.</summary>
    private static (int, object) Refused(int code, string key) => (StatusCodes.Status400BadRequest, Failure(code, [key]));

    private static string Cut(string? text) =>
        text is null || text.Length <= LongestLogPart ? $"{text}" : $"{text[..LongestLogPart]}…";

    private static Schema LoadSchema(IEnumerable<Operations> operations)
    {
        var schema = Schema.For(Resources.Read("schema.graphql"));
        schema.RegisterType(new ComplexScalarGraphType { Name = "JSON" });
        schema.RegisterType(new UIntGraphType());
        schema.RegisterType(new TextScalar("UUID", text => Guid.TryParse(text, out _) ? text : null));
        schema.RegisterType(new TextScalar("DateTime", Timestamps.Read));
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
            return await Serializer.ReadAsync<GraphQLRequest>(request.Body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<object> Run(GraphQLRequest request, string authorization, CancellationToken aborted)
    {
        var token = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
        GraphQLDocument document;
        try
        {
            document = DocumentLimits.Parse(request.Query!);
        }
        catch (Refusal refusal)
        {
            return Failure(refusal.Code, [refusal.Message]);
        }
        catch (SyntaxError error)
        {
            return Failure(400, [error.Message]);
        }
        var listings = ReplyWriter.Serves(document, request.OperationName);
        var result = await (listings ? listingExecuter : executer).ExecuteAsync(new ExecutionOptions
        {
            Schema = schema,
            Document = document,
            OperationName = request.OperationName,
            Variables = request.Variables,
            CancellationToken = aborted,
            UserContext = new Dictionary<string, object?>
            {
                [nameof(Call.Visitor)] = tokens.HolderOf(TokenKind.Access, token),
                [nameof(Call.Bearer)] = token,
            },
        });
        switch (result.Errors?.FirstOrDefault())
        {
            case null when listings:
                return new Resolved((RootExecutionNode)result.Data!, document);
            case null:
                return new { code = "0", data = (result.Data as ExecutionNode)?.ToValue(), errors = Array.Empty<object>() };
            case { InnerException: Refusal refusal }:
                return Failure(refusal.Code, [refusal.Message]);
            case UnhandledError fault:
                log.LogError("A request failed: {Fault}: {Message} {Where}", fault.InnerException?.GetType().Name,
                    Cut(fault.InnerException?.Message), Cut(fault.InnerException?.StackTrace?.Split('\n')[0].Trim()));
                return Failure(500, ["BACKEND_FAULT"]);
            default:
                return Failure(400, result.Errors.Select(error => error.Message));
        }
    }
}
