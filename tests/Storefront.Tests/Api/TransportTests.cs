/*
 * Runs storefront requests against a scripted server and checks what was sent, what was stored and
 * how a failure reads. The constructor points the services at the server and lets the sign-in hook
 * write into signInsShown. A test then sets the server's Script, makes a sign-in of a chosen age
 * where it needs one, starts a request and drives it to its end through host.Await or FailureOf.
 * The sign-in lives in the static StoredSignIn and in Preferences, not in the fixture, so its
 * state is read back from there.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;
using Stage.Storage;
using Storefront.Api;
using Tests.Support;
using Tests.Support.Web;

namespace Storefront.Tests.Api;

public sealed class TransportTests : IDisposable
{
    private static readonly Answer Fine = Answer.Data("{ firebaseLogin: { token: 'signed-in' } }");
    /// <summary>
    /// The access token 'new' comes back as the header "Bearer new", which is how the tests tell a
    /// renewed call from one sent with the stored token "old".
    /// </summary>
    private static readonly Answer Renewed =
        Answer.Data("{ firebaseRefreshToken: { access_token: 'new', refresh_token: 'new-refresh' } }");

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Unless a test replaces Script, a refresh succeeds and other requests get the sign-in answer,
    /// whose lack of a findStore part does not make a search fail.
    /// </summary>
    private readonly ScriptedServer server = new(request => request.Asks("firebaseRefreshToken") ? Renewed : Fine);
    /// <summary>
    /// What the sign-in hook was given, in order; an entry is null when the panel was asked for
    /// without a message.
    /// </summary>
    private readonly List<string?> signInsShown = [];

    public TransportTests()
    {
        StorefrontServices.Start(new StorefrontSettings { Endpoint = server.Url });
        StorefrontServices.EnterScene(new StorefrontHooks(signInsShown.Add, () => []));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A missing code fails even with status 200, here with an empty message, and code '0' does not
    /// rescue a status of 500, whose status line becomes the message. An expected null means that
    /// the call succeeded.
    /// </summary>
    [Theory]
    [InlineData(200, "{ code: 0 }", null)]
    [InlineData(200, "{ data: {} }", "")]
    [InlineData(400, "{ code: '400', errors: [{ message: 'X' }] }", "X")]
    [InlineData(500, "{ code: '0' }", "HTTP/1.1 500 InternalServerError")]
    [InlineData(200, "[]", "Unexpected JSON Array in the reply")]
    public void Only_an_answer_with_code_0_succeeds(int status, string body, string? failure)
    {
        server.Script = _ => new Answer(body, status);

        Assert.Equal(failure, FailureOf(StoreRequest.FindStore("")));
        // Nobody is signed in here, so the request goes out without the header. Single also shows
        // that the failed answers, the 500 among them, were not asked for again.
        Assert.Null(Assert.Single(server.Requests).Authorization);
    }

    /// <summary>
    /// The bearers are the headers of the requests in order. At 3600 seconds the old token still
    /// serves; at 3601 a refresh goes first, without a header (null), and the search follows with
    /// the new token.
    /// </summary>
    [Theory]
    [InlineData(3600, "Bearer old")]
    [InlineData(3601, null, "Bearer new")]
    public void A_token_is_renewed_first_once_it_is_over_an_hour_old(int age, params string?[] bearers)
    {
        // Ages are kept in whole seconds, rounded: starting early in a second keeps the frames of the request in it.
        host.Until(() => host.UtcNow.Millisecond < 200);
        SignIn(age);

        host.Await(MobileRequest.FindStore());

        Assert.Equal(bearers, server.Requests.Select(request => request.Authorization));
        Assert.False(StoredSignIn.IsStale);
    }

    [Fact]
    public void Requests_that_start_together_share_one_refresh_which_outlasts_the_scene()
    {
        SignIn(age: 4000);
        // The refresh is held back until release, so the host must be able to step on while that
        // answer is outstanding.
        host.WaitsForBackground = false;
        var release = new TaskCompletionSource();
        server.Script = request => request.Asks("firebaseRefreshToken") ? Renewed with { Held = release.Task } : Fine;

        // The first request belongs to the scene "Store" and starts the refresh; loading "Other"
        // then ends that scene while the refresh is still held.
        Scenes.Register("Store", () => StoreRequest.FindStore("a").Forget());
        Scenes.Load("Store");
        host.Step();
        Scenes.Register("Other", () => { });
        Scenes.Load("Other");
        host.Step();
        // Started in the new scene before the release, this request has to join the running
        // refresh: a second one would break the count below.
        var second = StoreRequest.FindStore("b");
        host.Step();
        release.SetResult();

        host.Await(second);
        Assert.Equal("new-refresh", StoredSignIn.RefreshToken);
        Assert.Single(server.Requests, request => request.Asks("firebaseRefreshToken"));
        // One search only: "b" goes out with the new token, while "a", whose scene was left before
        // the token came, is never sent.
        Assert.Equal(["Bearer new"], server.Requests.Where(request => request.Asks("findStore")).Select(request => request.Authorization));
    }

    [Fact]
    public void A_refused_refresh_shows_the_sign_in_panel_and_does_not_block_a_new_sign_in()
    {
        SignIn(age: 4000);
        server.Script = request => request.Asks("firebaseRefreshToken") ? Answer.Refusal("TOKEN_EXPIRED") : Fine;

        // Asked twice because the refused refresh must not stay behind as a shared result: the
        // second call fails by itself and shows the panel again, which gives two entries.
        Assert.Equal("TOKEN_EXPIRED", FailureOf(StoreRequest.FindStore("")));
        Assert.Equal("TOKEN_EXPIRED", FailureOf(StoreRequest.FindStore("")));
        Assert.Equal(["TOKEN_EXPIRED", "TOKEN_EXPIRED"], signInsShown);

        host.Await(UserRequest.FirebaseLogin("a@b.c", "secret", "en-US"));
        Assert.Equal("signed-in", StoredSignIn.Token);
    }

    [Fact]
    public void A_token_without_a_refresh_token_is_not_signed()
    {
        // SaveToken stores a token alone, where SaveTokens adds the refresh token. The call is
        // refused before anything is sent, and the panel opens without a message.
        StoredSignIn.SaveToken("from the player");

        Assert.Equal("Not signed", FailureOf(MobileRequest.FindStore()));
        Assert.Null(Assert.Single(signInsShown));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Signing_out_during_a_refresh_holds()
    {
        SignIn(age: 4000);

        // The call is under way with a stale token when the player signs out. The refresh still
        // answers with 'new', but storing it would sign the player in again, so the token must
        // stay empty.
        var call = StoreRequest.FindStore("");
        StoredSignIn.SignOut();
        host.Await(call);

        Assert.Empty(StoredSignIn.Token);
    }

    /// <summary>
    /// A search without a platform is posted 3 times, the first try and two more. On "steam" even a
    /// search is posted once, as are the check-out and the donation on the empty platform.
    /// </summary>
    [Theory]
    [InlineData("search", "", 3)]
    [InlineData("search", "steam", 1)]
    [InlineData("check out", "", 1)]
    [InlineData("donate", "", 1)]
    public void Tovaro_tries_twice_more_unless_that_could_spend_credits_again(string action, string platform, int posts)
    {
        Render.App.Platform = platform;
        server.Script = _ => new Answer("", 503);

        Assert.Contains("503", FailureOf(action switch
        {
            "check out" => MobileRequest.AddCartCheckOut(["entry"]),
            "donate" => MobileRequest.AddStoreOrder(1, 2, 10),
            _ => MobileRequest.FindStore(),
        }));
        Assert.Equal(posts, server.Requests.Count);
    }

    [Fact]
    public void A_server_that_never_finishes_times_out_a_purchase_and_a_game_file_alike()
    {
        var release = new TaskCompletionSource();
        server.Script = _ => Fine with { Held = release.Task };

        // Both calls start before either is awaited, so they run into their time limits side by
        // side. The purchase fails with a message, the game file gives null, and a count of 2
        // shows that neither was sent again.
        var (purchase, gameFile) = (MobileRequest.AddCartCheckOut(["entry"]), MobileRequest.GetGameJson(server.Url));

        Assert.Equal("Request timeout", FailureOf(purchase));
        Assert.Null(host.Await(gameFile));
        Assert.Equal(2, server.Requests.Count);
        release.SetResult();
    }

    [Fact]
    public void A_refusal_that_carries_a_token_stores_and_logs_none()
    {
        // The status is 200, so only the code marks this as a refusal. Both tokens and the
        // password contain "secret", so one search of the log covers the three.
        server.Script = _ => new Answer(
            "{ code: '500', data: { firebaseLogin: { token: 'secret-1', firebase: { refreshToken: 'secret-2' } } } }");

        Assert.NotNull(FailureOf(UserRequest.FirebaseLogin("a@b.c", "secret-3", "en-US")));

        Assert.Empty(StoredSignIn.Token);
        Assert.NotEmpty(host.Errors);
        Assert.DoesNotContain(host.LogLines, line => line.Contains("secret"));
    }

    /// <summary>
    /// A game file is a bare record without a code, so the code rule does not apply to it. A status
    /// of 404 gives null even when the body would make a good record.
    /// </summary>
    [Theory]
    [InlineData(200, "{ uuid: 'g' }", true)]
    [InlineData(404, "{ uuid: 'g' }", false)]
    [InlineData(200, "[]", false)]
    [InlineData(200, "<html>", false)]
    public void An_odd_game_file_gives_no_record_rather_than_a_failure(int status, string body, bool hasRecord)
    {
        server.Script = _ => new Answer(body, status);

        Assert.Equal(hasRecord, host.Await(MobileRequest.GetGameJson(server.Url)) is not null);
    }

    // Strict JSON is read in one pass; anything else by the lenient parse, so both must come to the same.
    [Theory]
    [InlineData(200, "\uFEFF{ code: 0, data: { findStore: { list: [{ id: 1, store_info: [{ a: 1 }] }, 7], pageInfo: { list: [{ name: 'b' }] } } } }",
        """[{"id":1,"store_info":[{"a":1}]},7]""")]
    [InlineData(200, "\uFEFF{\"data\":{\"findStore\":{\"list\":[{\"id\":1,\"store_info\":[{\"a\":1}]},7],\"pageInfo\":{\"list\":[{\"name\":\"b\"}]}}},\"code\":\"0\"}",
        """[{"id":1,"store_info":[{"a":1}]},7]""")]
    [InlineData(200, "{ code: 0, data: { findStore: null } }", "[]")]
    [InlineData(200, "{\"code\":0}", "[]")]
    [InlineData(200, "{\"data\":{\"findStore\":{\"list\":[7]}}}", "")]
    [InlineData(400, "{ data: { findStore: { list: [] } }, code: '400', errors: [{ message: 'X' }] }", "X")]
    [InlineData(400, "{\"code\":\"400\",\"errors\":[{\"message\":\"X\"}],\"data\":null}", "X")]
    [InlineData(200, "{\"code\":0,\"data\":{\"findStore\":{\"list\":[{\"id\":1}", "The document ends inside data.findStore.list")]
    [InlineData(200, "{\"code\":0} }", "Additional text encountered after finished reading JSON content")]
    [InlineData(200, "[]", "Unexpected JSON Array in the reply")]
    public void A_long_list_comes_as_the_bytes_of_each_element_and_the_code_rule_still_holds(int status, string body, string outcome)
    {
        server.Script = _ => new Answer(body, status);

        string? list = null;
        // Each element is decoded and parsed by itself, then written without spaces, so that both
        // spellings of a body compare equal to one text.
        var failure = Record.Exception(() => list = new JArray(host.Await(StoreRequest.FindStoreList("")).Elements
            .Select(element => JToken.Parse(Encoding.UTF8.GetString(element.Span)))).ToString(Formatting.None));

        // Only the start of the message is compared, as long as the outcome, because the parser
        // may add a position; Math.Min keeps the range valid when the message is shorter.
        Assert.Equal(outcome, failure is null ? list : Assert.IsType<BackendException>(failure).Message[..Math.Min(outcome.Length, failure.Message.Length)]);
    }

    // Of odd lengths, some elements lie across the pieces in which a body of unannounced length is kept.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_of_megabytes_comes_whole_whether_or_not_its_length_was_announced(bool announcesLength)
    {
        // The brief grows from 0 to 700 letters and starts over. As 'é' takes two bytes in UTF-8,
        // the body comes to about 4 MB, and a cut between pieces can fall inside a letter.
        List<string> elements = [.. Enumerable.Range(0, 6000).Select(index => $$"""{"id":{{index}},"brief":"{{new string('é', index % 701)}}"}""")];
        server.Script = _ => new Answer(Encoding.UTF8.GetBytes($$$$"""{"code":"0","data":{"findStore":{"list":[{{{{string.Join(',', elements)}}}}]}}}"""))
        {
            AnnouncesLength = announcesLength,
        };

        var read = host.Await(StoreRequest.FindStoreList("")).Elements;

        Assert.Equal(elements, read.Select(element => Encoding.UTF8.GetString(element.Span)));
    }

    /// <summary>
    /// SaveTokens sets the time stamp, so it has to come first; moving the stamp back by age
    /// seconds then makes the sign-in that old.
    /// </summary>
    private static void SignIn(int age)
    {
        StoredSignIn.SaveTokens("old", "old-refresh");
        Preferences.SetLong("tokenTimestamp", Preferences.GetLong("tokenTimestamp") - age);
    }

    /// <summary>
    /// Gives null on success. An exception other than BackendException fails the test instead of
    /// passing as a message.
    /// </summary>
    private string? FailureOf(Task<JObject> call) =>
        Record.Exception(() => host.Await(call)) is { } failure ? Assert.IsType<BackendException>(failure).Message : null;
}
