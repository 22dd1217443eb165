/*
 * Answers HTTP requests on a loopback port with whatever the current script returns. The
 * constructor starts the listener and a background accept loop, which hands each connection to a
 * task of its own that nobody awaits. That task reads one request, records it, asks the script for
 * an answer and writes it, so a request can be seen in the list before its answer has gone out.
 * Disposal cancels the shared token, which ends both the accept loop and the wait of an answer
 * still held.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests.Support.Web;

/// <summary>
/// An HTTP server on the loopback address that answers as a test says, including in ways that no sound server would.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<ServedRequest> requests = new();

    public ScriptedServer(Func<ServedRequest, Answer> script)
    {
        Script = script;
        listener.Start();
        // Port 0 lets the system pick a free port, so the address is known only after the listener
        // has started.
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    public ScriptedServer(Answer answer)
        : this(_ => answer)
    {
    }

    public Func<ServedRequest, Answer> Script { get; set; }

    public string Url { get; }

    public IReadOnlyList<ServedRequest> Requests => [.. requests];

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private static async Task<ServedRequest> Read(Stream connection)
    {
        // Latin-1 keeps one character to a byte, which is what the announced length counts.
        using var reader = new StreamReader(connection, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into a single part, which fails the two-part
        // pattern and ends the loop, as does the end of the stream.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
        {
            headers[name] = value;
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        // Turning the characters back into bytes restores what was sent: an "é" that came as two
        // bytes was read as two characters and becomes one again.
        return new ServedRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Listen()
    {
        while (!stopping.IsCancellationRequested)
        {
            _ = Serve(await listener.AcceptTcpClientAsync(stopping.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var connection = client.GetStream();
        var request = await Read(connection);
        requests.Enqueue(request);

        var answer = Script(request);
        var length = answer.AnnouncesLength ? $"Content-Length: {answer.Body.Length}\r\n" : "";
        var head = $"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}\r\nContent-Type: {answer.ContentType}\r\n{length}";
        await connection.WriteAsync(Encoding.ASCII.GetBytes($"{head}Connection: close\r\n\r\n"));
        // Half the body goes out before the wait, so a held or cut-off answer leaves the client
        // with a partial body. Of 5 bytes, 2 go now and 3 later.
        await connection.WriteAsync(answer.Body.AsMemory(..(answer.Body.Length / 2)));
        await answer.Held.WaitAsync(stopping.Token);
        if (!answer.IsCutOff)
        {
            await connection.WriteAsync(answer.Body.AsMemory((answer.Body.Length / 2)..));
        }
    }
}
