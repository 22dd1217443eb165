using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Stage.Storage;

namespace Stage.Web;

/// <summary>
/// One HTTP or HTTPS request: a GET, or a POST when it has a body. <see cref="Send"/> never throws for a failed request and
/// logs nothing; the response says how it ended. Its time limits are in real time, since a server does not follow our clock.
/// </summary>
public sealed class WebRequest(string url)
{
    private const long LargestReplyInMemory = 256L << 20;

    private delegate void SpanWriter(ReadOnlySpan<byte> bytes);

    private static readonly Lazy<HttpClient> RemoteClient = new(() => CreateClient(useProxy: true));
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => CreateClient(useProxy: false));

    private long bytesReceived;
    private long contentLength = -1;
    private volatile WebResponse? response;

    public string Url => url;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; init; }

    /// <summary>The limit for the whole request; 0 for none.</summary>
    public int TimeoutMilliseconds { get; init; }

    /// <summary>How long the server may send nothing before the request fails.</summary>
    public int StallMilliseconds { get; init; } = 30_000;

    /// <summary>Streams a successful reply to this file, which is replaced only once all of it has arrived.</summary>
    public string? TargetFile { get; init; }

    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>The length that the server announced, once it has.</summary>
    public long? ContentLength => Interlocked.Read(ref contentLength) is >= 0 and var length ? length : null;

    public bool IsDone => response is not null;

    /// <summary>From 0 to 1; exactly 1 only after success.</summary>
    public float Progress => response is { Succeeded: true } ? 1
        : ContentLength is > 0 and var length ? Math.Min((float)BytesReceived / length, 0.999f)
        : 0;

    /// <summary>Whether a text is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>An address as it may be logged: tickets and tokens travel in the query.</summary>
    public static string WithoutQuery(string? url) => url?.Split('?')[0] ?? "";

    /// <summary>Sends the request. Cancelling ends it as a connection error.</summary>
    public Task<WebResponse> Send(CancellationToken cancellation = default) => Send(received => received, cancellation);

    /// <summary>
    /// Sends the request and reads the response on the worker that received it, so that reading a large body does not hold
    /// up the stage's thread. What the reading throws is what the task fails with.
    /// </summary>
    public Task<T> Send<T>(Func<WebResponse, T> read, CancellationToken cancellation = default) =>
        Background.Track(Task.Run(async () => read(response = await Outcome(cancellation)), CancellationToken.None));

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5)
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private static WebResponse Failure(WebResult result, string error) => new(result, 0, error, ReadOnlySequence<byte>.Empty);

    private async Task<WebResponse> Outcome(CancellationToken cancellation)
    {
        if (!IsWebAddress(url, out var address))
        {
            return Failure(WebResult.ConnectionError, "Not an http or https address");
        }

        using var whole = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        whole.CancelAfter(TimeoutMilliseconds > 0 ? TimeoutMilliseconds : Timeout.Infinite);
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(whole.Token);
        stall.CancelAfter(StallMilliseconds);
        try
        {
            return await Exchange(address, stall);
        }
        catch (OperationCanceledException)
        {
            return Failure(WebResult.ConnectionError,
                cancellation.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception failure) when (failure is HttpRequestException or UriFormatException)
        {
            return Failure(WebResult.ConnectionError, failure.GetBaseException().Message);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            return Failure(WebResult.StorageError, failure.Message);
        }
    }

    private async Task<WebResponse> Exchange(Uri address, CancellationTokenSource stall)
    {
        using var message = CreateMessage(address);
        var client = (address.IsLoopback ? LoopbackClient : RemoteClient).Value;
        using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        Interlocked.Exchange(ref contentLength, reply.Content.Headers.ContentLength ?? -1);
        var status = (int)reply.StatusCode;
        if (reply.IsSuccessStatusCode && TargetFile is not null)
        {
            using var file = new AtomicFile(TargetFile);
            await Receive(reply.Content, file.Stream, long.MaxValue, stall);
            file.Commit();
            return new WebResponse(WebResult.Success, status, "", ReadOnlySequence<byte>.Empty);
        }

        // A store's whole list is tens of megabytes: it is kept once, as it came.
        var body = await ReceiveBody(reply.Content, stall);
        return reply.IsSuccessStatusCode
            ? new WebResponse(WebResult.Success, status, "", body)
            : new WebResponse(WebResult.ProtocolError, status, $"HTTP/{reply.Version} {status} {reply.ReasonPhrase}", body);
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var message = Body is null
            ? new HttpRequestMessage(HttpMethod.Get, address)
            : new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new HttpRequestException($"The header {name} holds a line break");
            }

            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    /// <summary>Receives a body into memory: straight into an array of the length announced, else in pieces.</summary>
    private async Task<ReadOnlySequence<byte>> ReceiveBody(HttpContent content, CancellationTokenSource stall)
    {
        if (ContentLength is { } announced and <= LargestReplyInMemory)
        {
            var (body, filled) = (GC.AllocateUninitializedArray<byte>((int)announced), 0);
            await Receive(content, bytes =>
            {
                // More than announced is told as the mismatch that it is, once all of it has come.
                var count = Math.Min(bytes.Length, body.Length - filled);
                bytes[..count].CopyTo(body.AsSpan(filled));
                filled += count;
            }, LargestReplyInMemory, stall);
            return new(body);
        }

        var pieces = new ReplyBuffer();
        await Receive(content, pieces.Write, LargestReplyInMemory, stall);
        return pieces.ToSequence();
    }

    private Task Receive(HttpContent content, Stream target, long limit, CancellationTokenSource stall) =>
        Receive(content, bytes => target.Write(bytes), limit, stall);

    private async Task Receive(HttpContent content, SpanWriter target, long limit, CancellationTokenSource stall)
    {
        await using var source = await content.ReadAsStreamAsync(stall.Token);
        var buffer = new byte[Math.Clamp(ContentLength ?? long.MaxValue, 1, 64 * 1024)];
        while (await ReadSome(source, buffer, stall) is > 0 and var count)
        {
            if (Interlocked.Add(ref bytesReceived, count) > limit)
            {
                throw new IOException("The reply is too large");
            }

            target(buffer.AsSpan(0, count));
        }

        if (ContentLength is { } announced && announced != BytesReceived)
        {
            throw new HttpRequestException($"Received {BytesReceived} of {announced} bytes");
        }
    }

    private async ValueTask<int> ReadSome(Stream source, byte[] buffer, CancellationTokenSource stall)
    {
        try
        {
            stall.CancelAfter(StallMilliseconds);
            return await source.ReadAsync(buffer, stall.Token);
        }
        catch (IOException failure)
        {
            // The network and the disk fail with the same type; callers need to tell them apart.
            throw new HttpRequestException(failure.Message);
        }
    }
}
