/*
 * Sends web requests from a headless stage to a scripted server and checks the result, the thread
 * each part runs on and the files left behind. Each test scripts its answer first, then lets
 * host.Await take the reply on the stage's thread.
 */
using Stage.Web;
using Tests.Support;
using Tests.Support.Web;

namespace Stage.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Never completes, so an answer held on it is never released and only the request's own limits
    /// can end the wait.
    /// </summary>
    private static readonly Task Never = new TaskCompletionSource().Task;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_post_carries_its_headers_and_body_and_an_error_status_still_gives_the_reply()
    {
        using var server = new ScriptedServer(new Answer("不行", 403));

        // No method is given: the body alone makes this a POST. The Chinese text shows that both
        // directions use UTF-8.
        var response = host.Await(new WebRequest(server.Url)
        {
            Body = [.. "你好"u8],
            Headers = { ["Content-Type"] = "text/plain", ["Referer"] = "oru.example" },
        }.Send());

        var sent = Assert.Single(server.Requests);
        Assert.Equal(("POST", "你好", "text/plain", "oru.example"),
            (sent.Method, sent.Body, sent.Headers["Content-Type"], sent.Headers["Referer"]));
        Assert.Equal((WebResult.ProtocolError, 403, "不行"), (response.Result, response.Status, response.Text));
    }

    [Fact]
    public void A_response_is_read_off_the_stage_thread_and_the_result_comes_back_to_it()
    {
        using var server = new ScriptedServer(new Answer("a large reply"));
        var stage = Environment.CurrentManagedThreadId;
        var readOn = 0;

        var reading = Read(new WebRequest(server.Url).Send(response =>
        {
            readOn = Environment.CurrentManagedThreadId;
            return response.Text.Length;
        }));

        Assert.Equal((13, stage), host.Await(reading));
        Assert.NotEqual(stage, readOn);

        // The thread is read after the await, so it is the one on which the caller resumes.
        static async Task<(int Length, int Thread)> Read(Task<int> length) => (await length, Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// The bare path is included because .NET on Unix parses it as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("http://127.0.0.1:1/")]
    public void What_is_no_reachable_web_address_is_a_connection_error(string url) =>
        Assert.Equal(WebResult.ConnectionError, host.Await(new WebRequest(url).Send()).Result);

    [Theory]
    [InlineData("cut off")]
    [InlineData("stalled")]
    [InlineData("too slow")]
    [InlineData("refused")]
    public void A_download_that_fails_keeps_the_file_that_was_there(string fault)
    {
        using var server = new ScriptedServer(new Answer(new byte[1000], fault == "refused" ? 404 : 200)
        {
            IsCutOff = fault == "cut off",
            Held = fault is "stalled" or "too slow" ? Never : Task.CompletedTask,
        });
        var target = Path.Combine(host.DataFolder, "game.ab");
        File.WriteAllText(target, "good");
        // "stalled" and "too slow" meet the same held answer and differ in which limit is cut to
        // 200 ms, so each limit is seen to work alone.
        var request = new WebRequest(server.Url)
        {
            TargetFile = target,
            StallMilliseconds = fault == "stalled" ? 200 : 120_000,
            TimeoutMilliseconds = fault == "too slow" ? 200 : 0,
        };

        Assert.False(host.Await(request.Send()).Succeeded);
        Assert.True(request.Progress < 1);
        // Assert.Single also requires that no partial download is left beside the old file.
        Assert.Equal("good", File.ReadAllText(Assert.Single(Directory.GetFiles(host.DataFolder))));
    }
}
