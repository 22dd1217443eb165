/*
 * Runs the back end client against a local server with scripted answers, to see what its calls
 * give when the network fails or a reply is unreadable, and what they send. Each test configures
 * the client with the server's address before the first call, and waits for the calls through the
 * headless host.
 */
using Render.Apis;
using Tests.Support;
using Tests.Support.Web;
using Engine = Render.Apis.Request;

namespace Render.Tests.Apis;

public sealed class EngineClientTests
{
    /// <summary>
    /// The count of posts covers both calls together: 2 is one per call on average, 6 is three.
    /// </summary>
    [Theory]
    [InlineData("steam", "/default", 2)]
    [InlineData("", "/alternate", 6)]
    public void A_failing_network_gives_an_empty_configuration_after_a_few_tries_at_one_address(string platform, string path,
        int posts)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer("", 502));
        Engine.Configure(new PlayerSettings
        {
            Endpoint = $"{server.Url}/default",
            AlternateEndpoints = [.. Enumerable.Range(1, 5).Select(number => $"{server.Url}/alternate{number}")],
        });
        // Set before the first call, because the platform decides between the default endpoint and
        // the alternates.
        App.Platform = platform;

        Assert.Empty(host.Await(Engine.GetStoreConfig(1, "render")));
        Assert.Empty(host.Await(Engine.GetStoreConfig(1, "render")));

        Assert.Equal(posts, server.Requests.Count);
        // Any of the five alternates will do, so only the start of the path is checked, but all
        // posts must have gone to the same one.
        Assert.StartsWith(path, Assert.Single(server.Requests.Select(request => request.Path).Distinct()));
    }

    /// <summary>
    /// The second body breaks off inside the email, after a complete token, so the token has to be
    /// hidden in text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502 Bad Gateway</body></html>", "Unexpected character encountered while parsing value: <", "<html><body>502 Bad Gateway</body></html>")]
    [InlineData("{ \"code\": \"0\", \"data\": { \"firebaseLogin\": { \"token\": \"t-secret\", \"email", "Unterminated string", "\"token\": \"(hidden)\"")]
    public void A_reply_that_cannot_be_read_fails_the_call_and_is_logged_without_its_tokens(string body, string failure, string logged)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer(body));
        Engine.Configure(new PlayerSettings { Endpoint = $"{server.Url}/graphql" });

        var error = Assert.Throws<BackendException>(() => host.Await(Engine.FirebaseLogin("a@example.com", "123456", "en-US")));

        Assert.StartsWith(failure, error.Message);
        Assert.Contains(host.Errors, line => line.Contains($"{error.Message}, response ", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, line => line.Contains("t-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_play_time_record_starts_and_ends_at_one_moment()
    {
        // The clock moves on whenever it is read, so two readings for start and end would differ.
        using var host = new HeadlessHost { ClockTicksWhenRead = true };
        using var server = new ScriptedServer(Answer.Data("{ addStorePlayTime: { uuid: 'p1' } }"));
        Engine.Configure(new PlayerSettings { Endpoint = $"{server.Url}/graphql" });
        StoredSignIn.SaveToken("t1");

        Assert.Equal("p1", host.Await(Engine.AddStorePlayTime(7, "trial")).TextAt("uuid"));

        var variables = Assert.Single(server.Requests).Json["variables"]!;
        Assert.Equal(variables.Value<DateTime>("started_at"), variables.Value<DateTime>("ended_at"));
    }
}
