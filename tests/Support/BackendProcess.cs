using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Tests.Support;

/// <summary>The real local back end, in a process of its own, on a free port and with no accounts yet.</summary>
public sealed class BackendProcess : IDisposable
{
    private const string ReadyLine = "Listening on ";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("oru-backend-");
    private readonly ConcurrentQueue<string> log = [];
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly string samples;
    private Process process;

    public BackendProcess()
        : this(PackedSamples.Folder)
    {
    }

    private BackendProcess(string samples)
    {
        this.samples = samples;
        (process, GraphQLUrl) = Start(port: 0);
    }

    public string GraphQLUrl { get; }

    /// <summary>Starts on another packer's output, such as a grown catalogue.</summary>
    public static BackendProcess On(string samples) => new(samples);

    /// <summary>The origin, which is also the content server's base address.</summary>
    public string BaseUrl => new Uri(GraphQLUrl).GetLeftPart(UriPartial.Authority);

    public string DataFolder => data.FullName;

    /// <summary>The lines written so far; mails are among them.</summary>
    public IReadOnlyList<string> Log => [.. log];

    /// <summary>Makes an account and gives its access token.</summary>
    public string SignUp(string email, string password) => (string)Call(
        "mutation ($email: String!, $password: String!) { firebaseSignup(email: $email, password: $password) { token } }",
        new { email, password }).SelectToken("data.firebaseSignup.token", errorWhenNoMatch: true)!;

    /// <summary>Donates to a title on the account's behalf, as from another device, which makes the title the account's.</summary>
    public JObject Donate(int storeId, string token, int price = 30) => Call(
        "mutation ($id: UInt!, $price: UInt!) { addStoreOrder(store_order: {store_id: $id, type: 1, price: $price}) { uuid } }",
        new { id = storeId, price }, token);

    /// <summary>Posts a document and gives the whole reply, whatever its code.</summary>
    public JObject Call(string query, object? variables = null, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, GraphQLUrl);
        request.Content = new StringContent(JObject.FromObject(new { query, variables }).ToString(), Encoding.UTF8,
            "application/json");
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        using var response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return JObject.Parse(body.ReadToEnd());
    }

    /// <summary>Does what the payment page's button does, and tells whether the account was credited.</summary>
    public bool ConfirmPayment(string address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        using var response = http.Send(request);
        return response.IsSuccessStatusCode;
    }

    /// <summary>Fetches a page as a browser would, and gives its status and text.</summary>
    public (int Status, string Text) Get(string address)
    {
        using var response = http.Send(new HttpRequestMessage(HttpMethod.Get, address));
        using var body = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, body.ReadToEnd());
    }

    /// <summary>The log is written a moment after the reply is sent.</summary>
    public string WaitForLogLine(string part) => SpinWait.SpinUntil(() => log.Any(line => line.Contains(part)), Patience)
        ? log.Last(line => line.Contains(part))
        : throw new TimeoutException($"The back end never logged \"{part}\".");

    /// <summary>Ends the process, so that the address refuses connections until <see cref="Restart"/>.</summary>
    public void Stop()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Starts again at the same address, with the same data.</summary>
    public void Restart()
    {
        Stop();
        process.Dispose();
        (process, _) = Start(new Uri(GraphQLUrl).Port);
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
        http.Dispose();
        data.Delete(recursive: true);
    }

    private (Process, string Url) Start(int port)
    {
        var started = BuiltPrograms.Start(
            "LocalBackend", "--data", DataFolder, "--samples", samples, "--port", $"{port}", "--until-input-ends");
        var firstLine = started.StandardOutput.ReadLine();
        if (firstLine?.StartsWith(ReadyLine, StringComparison.Ordinal) != true)
        {
            started.Kill();
            throw new InvalidOperationException($"The back end did not start: {firstLine} {started.StandardError.ReadToEnd()}");
        }
        Collect(started.StandardOutput);
        Collect(started.StandardError);
        return (started, firstLine[ReadyLine.Length..]);
    }

    private void Collect(StreamReader output) => new Thread(() =>
    {
        while (output.ReadLine() is { } line)
            log.Enqueue(line);
    })
    { IsBackground = true }.Start();
}
