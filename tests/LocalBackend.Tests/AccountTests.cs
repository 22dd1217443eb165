using System.Net;
using System.Net.Http.Json;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

public sealed class AccountTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string BlankNickname = "NICKNAME_BLANK";
    private const string NoProfileField = "PROFILE_FIELD_INVALID";

    [Fact]
    public async Task Five_wrong_passwords_lock_the_account_until_the_mailed_link_sets_a_new_one()
    {
        var user = new Customer(backend);
        for (var attempt = 0; attempt < 5; attempt++)
            Assert.Equal("INVALID_PASSWORD", user.TrySignIn("a wrong one"));
        Assert.StartsWith("TOO_MANY_ATTEMPTS_TRY_LATER", user.TrySignIn(Customer.Password));

        user.Ask($$"""mutation { firebaseSendPasswordResetEmail(email: "{{user.Email}}") }""");
        var link = backend.WaitForLogLine(user.Email).Split(' ')[^1];
        using var http = new HttpClient();
        Task<HttpResponseMessage> Reset(string password) =>
            http.PostAsync(link, new FormUrlEncodedContent([new("password", password)]));

        Assert.Equal(HttpStatusCode.OK, (await Reset("a new one")).StatusCode);
        Assert.Equal(HttpStatusCode.Gone, (await Reset("a thief's")).StatusCode);
        Assert.Null(user.TrySignIn("a new one"));
        Assert.Equal("NOT_SIGNED_IN", user.Try("{ me { uuid } }"));
    }

    [Fact]
    public Task A_lock_out_that_has_ended_gives_five_tries_again() => OnServerOfItsOwn(async (server, time) =>
    {
        await Post(server, """mutation { firebaseSignup(email: "a@example.com", password: "secret") { token } }""");
        async Task<string?> SignIn(string password) => (string?)(await PostForReply(server,
            $$"""mutation { firebaseLogin(email: "a@example.com", password: "{{password}}") { token } }"""))
            .SelectToken("errors[0].message");
        for (var attempt = 0; attempt < 5; attempt++)
            await SignIn("a wrong one");
        Assert.StartsWith("TOO_MANY_ATTEMPTS_TRY_LATER", await SignIn("secret"));

        time.Now += TimeSpan.FromMinutes(5);
        for (var attempt = 0; attempt < 5; attempt++)
            Assert.Equal("INVALID_PASSWORD", await SignIn("a wrong one"));
        Assert.StartsWith("TOO_MANY_ATTEMPTS_TRY_LATER", await SignIn("secret"));
    });

    [Fact]
    public void Wrong_passwords_sent_at_once_still_get_five_tries()
    {
        var user = new Customer(backend);

        var refusals = Enumerable.Range(0, 64).AsParallel().WithDegreeOfParallelism(64)
            .Select(_ => user.TrySignIn("a wrong one")).ToList();

        Assert.Equal(5, refusals.Count(refusal => refusal == "INVALID_PASSWORD"));
        Assert.StartsWith("TOO_MANY_ATTEMPTS_TRY_LATER", user.TrySignIn(Customer.Password));
    }

    [Fact]
    public void First_sign_ins_that_race_all_sign_in_to_the_one_account_made()
    {
        var email = $"{Guid.NewGuid():N}@example.com";
        const string SignIn = """
            mutation ($email: String!, $password: String!) { firebaseSignin(email: $email, password: $password) { uuid } }
            """;

        var replies = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8)
            .Select(_ => backend.Call(SignIn, new { email, password = Customer.Password })).ToList();

        Assert.All(replies, reply => Assert.True((string?)reply["code"] == "0", reply.ToString()));
        Assert.Single(replies.Select(reply => (string?)reply.SelectToken("data.firebaseSignin.uuid")).Distinct());
    }

    [Fact]
    public void An_address_has_one_account_whatever_its_case()
    {
        var user = new Customer(backend);
        Assert.Equal("EMAIL_EXISTS", user.Try(
            $$"""mutation { firebaseSignup(email: "{{user.Email.ToUpperInvariant()}}", password: "another") { token } }"""));
        Assert.Equal(
            "EMAIL_NOT_FOUND", user.Try("""mutation { firebaseLogin(email: "no@example.com", password: "nobody") { token } }"""));
    }

    [Theory]
    [InlineData("""{"nickname": {"show": "always", "type": "string", "value": "Mika"}}""", null)]
    [InlineData("""{"nickname": {"show": "always", "type": "string", "value": " "}}""", BlankNickname)]
    [InlineData("""{"nickname": {"show": "always", "type": "string", "value": ""}}""", BlankNickname)]
    [InlineData("""{"nickname": "plain text"}""", NoProfileField)]
    [InlineData("""{"nickname": null}""", NoProfileField)]
    [InlineData("""{"nickname": {"show": "always", "type": "string", "value": {"text": "Mika"}}}""", NoProfileField)]
    [InlineData("""{"nickname": {"value": "Mika"}}""", NoProfileField)]
    [InlineData("""{"head": "a picture"}""", NoProfileField)]
    [InlineData("\"a profile in plain text\"", NoProfileField)]
    [InlineData("""[{"show": "always", "type": "string", "value": "Mika"}]""", NoProfileField)]
    [InlineData("null", NoProfileField)]
    public void A_profile_keeps_to_its_shape_and_a_nickname_says_something(string profile, string? refusal)
    {
        var user = new Customer(backend);
        string? Nickname() => (string?)user.Ask("{ me { profile } }").SelectToken("profile.nickname.value");
        var before = Nickname();

        var reply = backend.Call("mutation ($profile: JSON) { setUser(profile: $profile) { profile } }",
            new { profile = JToken.Parse(profile) }, user.Token);

        Assert.Equal(refusal, Customer.RefusalOf(reply));
        Assert.Equal(refusal is null ? "Mika" : before, Nickname());
        Assert.All(((JObject)user.Ask("{ me { profile } }")["profile"]!).Properties(), field => Assert.IsType<JObject>(field.Value));
    }

    [Theory]
    [InlineData(101, "2025-01-01T00:00:00Z", "2025-01-01T01:30:00+01:00", null,
        "2025-01-01T00:00:00.000Z 2025-01-01T00:30:00.000Z")]
    [InlineData(101, "2025-01-01T00:00:00.0000000Z", "2025-01-01T00:00:00Z", null,
        "2025-01-01T00:00:00.000Z 2025-01-01T00:00:00.000Z")]
    [InlineData(999_999, "2025-01-01T00:00:00Z", "2025-01-01T00:00:00Z", "NOT_FOUND", null)]
    [InlineData(101, "2025-01-01T00:00:01Z", "2025-01-01T00:00:00Z", "ENDS_BEFORE_START", null)]
    public void A_play_time_is_kept_in_one_form_for_a_listed_game_and_ends_after_it_starts(
        int storeId, string startedAt, string endedAt, string? refusal, string? kept)
    {
        var user = new Customer(backend);
        var padding = new string(' ', 100_000);

        var reply = backend.Call("""
            mutation ($store_id: UInt!, $started_at: DateTime!, $ended_at: DateTime!) {
              addStorePlayTime(store_id: $store_id, type: "official", started_at: $started_at, ended_at: $ended_at) { uuid }
            }
            """, new { store_id = storeId, started_at = padding + startedAt + padding, ended_at = endedAt }, user.Token);

        Assert.Equal(refusal, Customer.RefusalOf(reply));
        Assert.Equal(kept, PlayTimesOf(user));
        var uuid = (string?)reply.SelectToken("data.addStorePlayTime.uuid");
        if (uuid is null)
            return;
        Assert.Equal("ENDS_BEFORE_START", Customer.RefusalOf(ExtendPlayTime(user, uuid, "2024-12-31T23:59:59Z")));
        Assert.Null(Customer.RefusalOf(ExtendPlayTime(user, uuid, padding + "2025-01-02T00:00:00Z")));
        Assert.EndsWith(" 2025-01-02T00:00:00.000Z", PlayTimesOf(user));
    }

    [Fact]
    public void A_new_account_is_named_by_nothing_of_its_address()
    {
        var user = new Customer(backend);
        Assert.Matches(@"^Player \d{6}$", (string)user.Ask("{ me { profile } }").SelectToken("profile.nickname.value")!);
    }

    [Fact]
    public void Records_survive_a_restart_and_no_secret_is_stored_or_logged()
    {
        var user = new Customer(backend);
        Assert.Null(user.TryToBuy(201));
        backend.Stop();
        var stored =
            string.Concat(Directory.GetFiles(backend.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        backend.Restart();

        Assert.Equal(70, user.Balance);
        Assert.Contains(user.Email, stored);
        Assert.All([user.Token, Customer.Password], secret => Assert.DoesNotContain(secret, stored + string.Concat(backend.Log)));
    }

    [Fact]
    public Task An_access_token_expires_and_a_refresh_token_is_good_for_one_new_pair() => OnServerOfItsOwn(async (server, time) =>
    {
        var user = await Post(
            server, """mutation { firebaseSignup(email: "a@example.com", password: "secret") { token firebase } }""");
        var refresh = $$"""mutation { firebaseRefreshToken(refreshToken: "{{user!["firebase"]!["refreshToken"]}}") }""";
        time.Now += TimeSpan.FromHours(3);
        Assert.Null(await Post(server, "{ me { uuid } }", user["token"]));

        var renewed = await Post(server, refresh);
        Assert.NotNull(await Post(server, "{ me { uuid } }", renewed!["access_token"]));
        Assert.Null(await Post(server, "{ me { uuid } }", renewed["refresh_token"]));
        time.Now += TimeSpan.FromMinutes(2);
        Assert.Null(await Post(server, refresh));
    });

    [Fact]
    public void A_sign_in_from_the_same_device_replaces_its_tokens_and_a_ticket_still_good_is_given_again()
    {
        const string SignIn = """
            mutation ($email: String!, $password: String!) {
              firebaseLogin(email: $email, password: $password) { token firebase }
            }
            """;
        const string Addresses = """{ findStoreAssetBundleUrl(id: [201], os: "android") }""";
        var user = new Customer(backend);
        JToken SignInFrom(string? held) =>
            backend.Call(SignIn, new { email = user.Email, password = Customer.Password }, held)["data"]!["firebaseLogin"]!;
        string? Ticket(string token) => (string?)backend.Call(Addresses, token: token).SelectToken("data..official_app.url");
        bool Works(string token) => backend.Call("{ me { uuid } }", token: token)["code"]!.ToString() == "0";

        var other = SignInFrom(held: null);
        var first = SignInFrom(user.Token);
        Assert.Equal(Ticket((string)first["token"]!), Ticket((string)first["token"]!));
        var rows = TokenRows(user);
        var device = first;
        for (var entry = 0; entry < 10; entry++)
        {
            device = SignInFrom((string)device["token"]!);
            Assert.NotNull(Ticket((string)device["token"]!));
        }

        Assert.Equal(rows, TokenRows(user));
        string[] tokens = [user.Token, (string)first["token"]!, (string)device["token"]!, (string)other["token"]!];
        Assert.Equal([false, false, true, true], tokens.Select(Works));
        var stale = $$"""mutation { firebaseRefreshToken(refreshToken: "{{first["firebase"]!["refreshToken"]}}") }""";
        Assert.Equal("NOT_SIGNED_IN", Customer.RefusalOf(backend.Call(stale)));
    }

    private static string? PlayTimesOf(Customer user) => user.OnDatabase("""
        SELECT group_concat(started_at || ' ' || ended_at) FROM play_times
        WHERE user_uuid = (SELECT uuid FROM accounts WHERE email = $email)
        """) as string;

    private JObject ExtendPlayTime(Customer user, string uuid, string endedAt) => backend.Call(
        "mutation ($uuid: UUID!, $ended_at: DateTime!) { setStorePlayTime(uuid: $uuid, ended_at: $ended_at) { uuid } }",
        new { uuid, ended_at = endedAt }, user.Token);

    private long TokenRows(Customer user)
    {
        var file = Path.Combine(backend.DataFolder, "backend.db");
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM tokens JOIN accounts ON uuid = user_uuid WHERE email = $email";
        count.Parameters.AddWithValue("$email", user.Email);
        return (long)count.ExecuteScalar()!;
    }

    private static async Task<JToken?> Post(WebApplication server, string query, JToken? token = null) =>
        (await PostForReply(server, query, token)).SelectToken("data.*");

    private static async Task<JObject> PostForReply(WebApplication server, string query, JToken? token = null)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new("Bearer", $"{token}");
        using var response = await http.PostAsJsonAsync($"{server.Urls.Single()}/graphql", new { query });
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    /// <summary>Runs a walk against a server of its own, whose time the walk steps.</summary>
    private static async Task OnServerOfItsOwn(Func<WebApplication, SteppedTime, Task> walk)
    {
        var data = Directory.CreateTempSubdirectory();
        var time = new SteppedTime();
        await using (var server = Server.Build(data.FullName, PackedSamples.Folder, port: 0, time))
        {
            await server.StartAsync();
            await walk(server, time);
        }
        data.Delete(recursive: true);
    }

    private sealed class SteppedTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
