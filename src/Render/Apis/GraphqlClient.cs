using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage;
using Stage.Web;

namespace Render.Apis;

/// <summary>
/// The transport under every back-end client: one endpoint for the life of the process, the JSON envelope, the bearer token
/// and the rule that only "code" 0 is success. Every failure is a <see cref="BackendException"/>.
/// </summary>
public abstract class GraphqlClient
{
    public const int TimeoutMilliseconds = 5000;

    private const int MostPosts = 3;
    private const int RepostPauseMilliseconds = 300;
    private const int MostLoggedBytes = 2000;

    private static readonly Regex SecretPattern = new(@"(""[^""]*token""\s*:\s*)""(?:[^""\\]|\\.)*""?", RegexOptions.IgnoreCase);

    private string chosenEndpoint = "";

    /// <summary>Gives the token for one post; empty to send none.</summary>
    protected delegate Task<string> BearerToken(bool isRepost);

    /// <summary>On this platform every request goes to the default endpoint, and only once.</summary>
    protected static bool IsOnSteam => App.Platform == "steam";

    protected string Endpoint =>
        string.IsNullOrWhiteSpace(chosenEndpoint) ? chosenEndpoint = PickOneGraphqlUrl() : chosenEndpoint;

    /// <summary>A request that sends and expects JSON; a GET when it has no body.</summary>
    public static WebRequest JsonRequest(string url, JObject? headers, JObject? body = null)
    {
        var request = new WebRequest(url)
        {
            Body = body is null ? null : Encoding.UTF8.GetBytes(JSON.Stringify(body)),
            TimeoutMilliseconds = TimeoutMilliseconds,
        };
        foreach (var (name, value) in headers ?? [])
        {
            request.Headers[name] = $"{value}";
        }

        request.Headers["Content-Type"] = request.Headers["Accept"] = "application/json";
        return request;
    }

    /// <summary>Whether a response has a body worth reading. The back end explains its refusals under status 400.</summary>
    public static bool IsAnswer(WebResponse response) => response.Status is >= 200 and <= 400;

    public abstract string PickOneGraphqlUrl();

    /// <summary>Runs an operation and gives the whole reply.</summary>
    public Task<JObject> Send(GraphqlDocument document, object? variables = null, JObject? headers = null) =>
        GraphqlApiAsync(document.With(variables), headers);

    /// <summary>Runs an operation and gives the object that it must answer with.</summary>
    public async Task<JObject> Fetch(GraphqlDocument document, object variables) =>
        document.ResultIn(await Send(document, variables)) ?? throw new BackendException($"{document.RootField} gave no record", isUnexpectedReply: true);

    /// <summary>
    /// Runs an operation whose data is one long list, such as a store's titles, at <paramref name="path"/> below "data". The
    /// reply is read off the stage's thread in one pass, and each element is kept as its bytes for the caller to read as it
    /// needs it. The "code" rule holds as for any reply.
    /// </summary>
    public async Task<ListReply> SendList(GraphqlDocument document, object? variables, string path)
    {
        var url = Endpoint;
        var answer = await Exchange(url, document.With(variables), null, isRepost => TokenFor(document),
            response => Replies.ParseList(response.Body, path));
        return RefusalIn(answer.Reply, url) is { } message ? throw new BackendException(message) : answer;
    }

    public Task<JObject> GraphqlApiAsync(JObject? body, JObject? headers = null) => PostAsync(Endpoint, body, headers);

    public async Task<JObject> PostAsync(string url, JObject? body, JObject? headers = null)
    {
        var document = GraphqlDocument.Of(body);
        var reply = await Exchange(url, body ?? [], headers, isRepost => TokenFor(document));
        return RefusalIn(reply, url) is { } message ? throw new BackendException(message) : reply;
    }

    /// <summary>Whether a request that got no answer may be posted again.</summary>
    protected abstract bool MayRepost(GraphqlDocument document);

    protected virtual Task<string> TokenFor(GraphqlDocument document) => Task.FromResult(StoredSignIn.Token);

    protected virtual void LogPost(string url)
    {
    }

    protected virtual void LogError(string line) => LogLog.Error(line);

    protected virtual string RefusalLine(string? code, string url, string reply) => $"{code}, response {reply}";

    /// <summary>Posts until there is an answer or the tries are used up, and gives the reply whatever its code.</summary>
    protected Task<JObject> Exchange(string url, JObject body, JObject? headers, BearerToken token) =>
        Exchange(url, body, headers, token, response => Replies.Parse<JObject>(response.Text));

    private async Task<T> Exchange<T>(string url, JObject body, JObject? headers, BearerToken token, Func<WebResponse, T> read)
    {
        for (var posts = 1; ; posts++)
        {
            var (response, reply) = await PostOnce(url, body, headers, await token(isRepost: posts > 1), read);
            if (reply is not null)
            {
                return reply();
            }

            if (posts == MostPosts || !MayRepost(GraphqlDocument.Of(body)))
            {
                throw new BackendException(response.Error);
            }

            await Clock.Delay(RepostPauseMilliseconds);
            url = Endpoint;
        }
    }

    /// <summary>Logs a refusal and gives the back end's message; null for a reply that succeeded.</summary>
    protected string? RefusalIn(JObject reply, string url)
    {
        var code = reply.TextAt("code");
        if (code == "0")
        {
            return null;
        }

        LogError(RefusalLine(code, url, Replies.WithoutTokens(reply)));
        return reply.TextAt("errors[0].message") ?? "";
    }

    // Enough of a page to tell what stood in for the reply, and tokens hidden in case it is a cut-off reply of a sign-in.
    private static string Excerpt(WebResponse response) => SecretPattern.Replace(
        response.Bytes.Length > MostLoggedBytes ? $"{Encoding.UTF8.GetString(response.Bytes, 0, MostLoggedBytes)}…" : response.Text,
        "$1\"(hidden)\"");

    /// <summary>Reads a response that is an answer, off the stage's thread: a store's whole list takes seconds to read.</summary>
    /// <returns>The reply, or the failure to read it, for an answer; null for any other response.</returns>
    private Func<T>? ReadAnswer<T>(WebResponse response, string url, Func<WebResponse, T> read)
    {
        if (!IsAnswer(response))
        {
            return null;
        }

        try
        {
            var reply = read(response);
            return () => reply;
        }
        catch (BackendException failure)
        {
            // Logged on the stage's thread. Nothing else shows what came in place of a reply, such as a proxy's page.
            var excerpt = Excerpt(response);
            return () =>
            {
                LogError(RefusalLine(failure.Message, url, excerpt));
                throw failure;
            };
        }
    }

    private async Task<(WebResponse Response, Func<T>? Reply)> PostOnce<T>(
        string url, JObject body, JObject? headers, string token, Func<WebResponse, T> read)
    {
        var request = JsonRequest(url, headers, body);
        if (token.Length > 0)
        {
            request.Headers["Authorization"] = $"Bearer {token}";
        }

        LogPost(url);
        var (response, reply) = await request.Send(received => (received, ReadAnswer(received, url, read)));
        if (!response.Succeeded)
        {
            LogError($"{response.Error}, URL:{url}");
        }

        return (response, reply);
    }
}
