using Newtonsoft.Json.Linq;

namespace Tests.Support.Web;

/// <summary>
/// Stands between the store and the local back end, so that a test can delay, spoil or rewrite the reply to one operation.
/// It passes on GraphQL only, so the country list is not found through it.
/// </summary>
public sealed class Relay : IDisposable
{
    private readonly BackendProcess backend;
    private readonly ScriptedServer server;

    // Given a request and the means to pass it on, gives the answer, or null to leave that to the back end.
    private volatile Func<ServedRequest, Func<JObject>, Answer?> tamper = (_, _) => null;

    public Relay(BackendProcess backend) => (this.backend, server) = (backend, new ScriptedServer(Forward));

    /// <summary>The ways in which a back end lets the store down, by the names that the tests' cases give them.</summary>
    public static IReadOnlyDictionary<string, Action<Relay>> Troubles { get; } = new Dictionary<string, Action<Relay>>
    {
        ["down"] = relay => relay.Drop(),
        ["cut off"] = relay => relay.CutOff(),
        ["nonsense"] = relay => relay.Garble(),
        ["wrong kinds"] = relay => relay.Scramble(),
    };

    public string Url => server.Url + "/graphql";

    /// <summary>Every step with every trouble, as the cases of a theory.</summary>
    /// <param name="charging">
    /// Steps that take the user's credits. A reply of the right shape with values of the wrong kinds is taken as it comes
    /// there: the order or top-up that it answers looks done until the balance is next read, so that trouble is left out.
    /// </param>
    public static IEnumerable<(string Step, string Trouble)> Cases(IEnumerable<string> steps, params string[] charging) =>
        from step in steps
        from trouble in Troubles.Keys
        where !(charging.Contains(step) && trouble == "wrong kinds")
        select (step, trouble);

    public int CountOf(string operation) => server.Requests.Count(request => request.Asks(operation));

    /// <summary>The variables of the last request for an operation.</summary>
    public JToken? LastVariablesOf(string operation) =>
        server.Requests.Last(request => request.Asks(operation)).Json["variables"];

    public void Refuse(string operation, string message) => Reply(operation, Answer.Refusal(message));

    /// <summary>Answers every later request for an operation in the back end's place.</summary>
    public void Reply(string operation, Answer answer) => tamper = (request, _) => request.Asks(operation) ? answer : null;

    /// <summary>Keeps the reply to the next such request back until the source that it gives is completed.</summary>
    /// <param name="mentioning">A text that the request must hold, such as a word of its variables.</param>
    public (Task Asked, TaskCompletionSource Release) HoldNext(string operation, string mentioning = "")
    {
        var (asked, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        tamper = (request, reply) =>
            request.Asks(operation) && request.Body.Contains(mentioning, StringComparison.Ordinal) && asked.TrySetResult()
                ? new Answer($"{reply()}") { Held = release.Task }
                : null;
        return (asked.Task, release);
    }

    /// <summary>Puts a value at a path of every reply that has that path.</summary>
    public void Rewrite(string path, JToken value) => tamper = (_, reply) =>
    {
        var rewritten = reply();
        rewritten.SelectTokens(path).ToList().ForEach(found => found.Replace(value));
        return new Answer($"{rewritten}");
    };

    /// <summary>Closes the connection of every later request without a word, as a back end that is down would.</summary>
    public void Drop() => tamper = (_, _) => throw new IOException("The back end is down.");

    /// <summary>Sends half of every later reply, then closes the connection.</summary>
    public void CutOff() => tamper = (_, reply) => new Answer($"{reply()}") { IsCutOff = true };

    /// <summary>Answers every later request with a page that is no reply at all.</summary>
    public void Garble() => tamper = (_, _) => Answer.Page("<html><body>502 Bad Gateway</body></html>");

    /// <summary>Keeps the shape of every later reply but puts a value of the wrong kind in each of its fields.</summary>
    public void Scramble() => tamper = (_, reply) =>
    {
        var scrambled = reply();
        foreach (var field in (scrambled["data"] as JContainer)?.Descendants().OfType<JValue>().ToList() ?? [])
        {
            field.Replace(field.Type == JTokenType.String ? new JValue(-1) : new JValue("?"));
        }

        return new Answer($"{scrambled}");
    };

    /// <summary>Keeps back every later reply until the source that it gives is completed.</summary>
    public TaskCompletionSource HoldAll()
    {
        var release = new TaskCompletionSource();
        tamper = (_, reply) => new Answer($"{reply()}") { Held = release.Task };
        return release;
    }

    /// <summary>Passes all later requests on unchanged.</summary>
    public void Mend() => tamper = (_, _) => null;

    public void Dispose() => server.Dispose();

    private Answer Forward(ServedRequest request)
    {
        if (request.Method != "POST")
        {
            return new Answer("", status: 404);
        }

        var token = request.Authorization?.Split(' ').ElementAtOrDefault(1);
        JObject Reply() => backend.Call((string)request.Json["query"]!, request.Json["variables"], token);
        return tamper(request, Reply) ?? new Answer($"{Reply()}");
    }
}
