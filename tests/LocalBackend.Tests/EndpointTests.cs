/*
 * Checks the limits of the GraphQL endpoint: content type, origin, body size, document size and
 * depth, text length, and one mutation per request. Most tests talk to a shared backend process,
 * through the raw Post helper where headers or body bytes matter and through backend.Call where
 * the document does. One test writes to a bare socket to break the HTTP framing, and another calls
 * the endpoint object in process to hand it a cancelled request. Refusals are read from the
 * reply's code and its first error message.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LocalBackend.Api;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>What the GraphQL endpoint takes from whom, and how much of it.</summary>
public sealed class EndpointTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    /// <summary>
    /// The smallest request that succeeds, so a refusal in the tests that send it comes from the
    /// headers or size around it.
    /// </summary>
    private const string Config = """{"query": "{ getConfig { env } }"}""";
    private const int LargestBody = 1 << 20;

    /// <summary>
    /// A proxy set on the machine is bypassed, so requests reach the local back end directly.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case signs up its own
    /// user with an untouched balance, while the backend process is shared.
    /// </summary>
    private readonly Customer user = new(backend);

    /// <summary>
    /// Each row pairs a document with the key expected when its text is too long. The sign-up with
    /// a long address expects a different key, because the address is turned down as an invalid
    /// user name.
    /// </summary>
    public static TheoryData<string, string> OversizedTexts => new()
    {
        { """mutation ($profile: JSON) { setUser(profile: $profile) { uuid } }""", "TEXT_TOO_LONG" },
        { """mutation ($text: String!) { addWishlist(store_id: 203, memo: $text) { uuid } }""", "TEXT_TOO_LONG" },
        { """mutation ($meta: JSON) { setUserRegister(type: "app", meta: $meta) { type } }""", "TEXT_TOO_LONG" },
        {
            """
            mutation ($text: String!) {
              addStorePlayTime(store_id: 101, type: $text, started_at: "2025-01-01T00:00:00Z", ended_at: "2025-01-01T00:00:00Z")
              { uuid }
            }
            """,
            "TEXT_TOO_LONG"
        },
        {
            """
            mutation ($meta: JSON) {
              firebaseSignup(email: "long.meta@example.com", password: "secret", register: { meta: $meta }) { uuid }
            }
            """,
            "TEXT_TOO_LONG"
        },
        {
            """mutation ($address: String!) { firebaseSignup(email: $address, password: "secret") { uuid } }""",
            "errMsg/usernameInvalid"
        },
    };

    // Beside the fields that the operations reach, what the validation would compare with each other, and the text itself.
    public static TheoryData<string, string> OversizedDocuments => new()
    {
        { "{ " + Repeat(5000, index => $"a{index}: getConfig {{ env }} ") + "}", "DOCUMENT_TOO_LARGE" },
        { "{ findStore { list { " + Repeat(1001, index => $"a{index}: id ") + "} } }", "DOCUMENT_TOO_LARGE" },
        { "query { ...Many } fragment Many on Query { " + Repeat(11, index => $"a{index}: getConfig {{ env }} ") + "}", "DOCUMENT_TOO_LARGE" },
        { Repeat(200, _ => "{ me ") + Repeat(200, _ => "} "), "DOCUMENT_TOO_DEEP" },
        { "{ getConfig { env } } fragment Unused on Config { " + Repeat(1500, _ => "env ") + "}", "DOCUMENT_TOO_LARGE" },
        { "{ getConfig { env " + Repeat(600, _ => "@include(if: true) ") + "} }", "DOCUMENT_TOO_LARGE" },
        { "{ findStore(" + Repeat(1100, _ => "id: 1 ") + ") { totalCount } }", "DOCUMENT_TOO_LARGE" },
        { "query (" + Repeat(1100, index => $"$v{index}: Int ") + ") { getConfig { env } }", "DOCUMENT_TOO_LARGE" },
        { "{ getConfig { env } } #" + new string('x', 20_000), "DOCUMENT_TOO_LARGE" },
        {
            "{ getConfig { ...F0 } } "
                + Repeat(6, level => $"fragment F{level} on Config {{ {Repeat(10, _ => $"...F{level + 1} ")}}} ")
                + "fragment F6 on Config { ...Missing }",
            "DOCUMENT_TOO_LARGE"
        },
    };

    // A search is what a person types, and a condition what the home's configuration holds; each is asked of every listing.
    public static TheoryData<string, object, string?> Searches => new()
    {
        { FindByKeywords, new { keywords = new[] { new string('a', 100), new string('b', 28) } }, null },
        { FindByKeywords, new { keywords = new[] { new string('a', 100), new string('b', 29) } }, "TEXT_TOO_LONG" },
        { FindByKeywords, new { keywords = new[] { string.Join(' ', Enumerable.Repeat("a", 200_000)) } }, "TEXT_TOO_LONG" },
        { "query ($keywords: [String!]) { findArticle(keywords: $keywords) { totalCount } }", new { keywords = Enumerable.Repeat("a", 129) }, "TEXT_TOO_LONG" },
        { FindByCondition, new { condition = Condition(terms: 8, labels: 8) }, null },
        { FindByCondition, new { condition = Condition(terms: 9, labels: 1) }, "DOCUMENT_TOO_LARGE" },
        { FindByCondition, new { condition = Condition(terms: 1, labels: 9) }, "DOCUMENT_TOO_LARGE" },
    };

    private const string FindByKeywords = "query ($keywords: [String!]) { findStore(keywords: $keywords) { totalCount } }";
    private const string FindByCondition = "query ($condition: JSON) { findStore(condition: $condition) { totalCount } }";

    /// <summary>
    /// Both rows put a plausible order before a purchase of a listing that does not exist, so
    /// running them in turn could leave the first one's effect behind. The second row hides the
    /// pair in a fragment, so counting the fields written directly in the operation would not find
    /// them.
    /// </summary>
    public static TheoryData<string> DocumentsWithTwoMutations => new()
    {
        "mutation { a: addStoreOrder(store_order: { store_id: 101, type: 1, price: 30 }) { uuid } "
            + "b: addCartStoreAndCheckout(store_id: 999999) { price } }",
        "mutation { ...Both } fragment Both on Mutation { a: addStoreOrder(store_order: { store_id: 101, type: 1, price: 30 }) "
            + "{ uuid } b: addCartStoreAndCheckout(store_id: 999999) { price } }",
    };

    /// <summary>
    /// The word "same" stands for the back end's own address, which is known at run time and so
    /// cannot be an attribute's argument. A null origin sends no header, as a native client does,
    /// whereas the text "null" is what browsers send for an opaque origin.
    /// </summary>
    [Theory]
    [InlineData("application/json", null, "0", null)]
    [InlineData("application/json; charset=utf-8", "same", "0", null)]
    [InlineData("text/plain", null, "415", "JSON_BODY_REQUIRED")]
    [InlineData("application/x-www-form-urlencoded", null, "415", "JSON_BODY_REQUIRED")]
    [InlineData("multipart/form-data; boundary=x", null, "415", "JSON_BODY_REQUIRED")]
    [InlineData(null, null, "415", "JSON_BODY_REQUIRED")]
    [InlineData("application/json", "https://pages.example", "403", "FOREIGN_ORIGIN")]
    [InlineData("application/json", "null", "403", "FOREIGN_ORIGIN")]
    public async Task Only_JSON_from_a_native_client_or_the_own_pages_is_taken(
        string? contentType, string? origin, string code, string? refusal) =>
        Assert.Equal((code, refusal), await Answer(await Post(Config, contentType, origin == "same" ? backend.BaseUrl : origin)));

    /// <summary>
    /// The padding goes in before the closing brace, where JSON allows spaces, so the request stays
    /// valid and its length is exactly the given size: 1,048,576 bytes pass and 1,048,577 are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(LargestBody, "0", null)]
    [InlineData(LargestBody + 1, "413", "REQUEST_TOO_LARGE")]
    public async Task A_body_may_be_a_mebibyte(int size, string code, string? refusal) => Assert.Equal(
        (code, refusal), await Answer(await Post(Config.Insert(Config.Length - 1, new string(' ', size - Config.Length)))));

    /// <summary>
    /// The rows cover JSON that is no object, objects with a missing or empty query, and a bare
    /// document that is not JSON. All get the same key.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("\"{ getConfig { env } }\"")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"query": ""}""")]
    [InlineData("{ getConfig { env } }")]
    public async Task A_body_that_is_no_request_is_refused_as_the_clients_read_a_refusal(string body) =>
        Assert.Equal(("400", "JSON_BODY_REQUIRED"), await Answer(await Post(body)));

    [Theory]
    [MemberData(nameof(OversizedTexts))]
    public void A_text_that_would_be_stored_is_refused_beyond_what_the_clients_send(string document, string refusal)
    {
        var text = new string('x', 5000);
        // The profile has the shape that the back end accepts, so its length is the one thing left
        // to refuse.
        var profile = new { nickname = new { show = "always", type = "string", value = text } };
        // One set of variables serves all rows; each document declares just the one it needs.
        var reply = backend.Call(document, new { text, profile, meta = new { note = text }, address = $"{text}@example.com" }, user.Token);

        Assert.Equal(("400", refusal), ((string?)reply["code"], (string?)reply.SelectToken("errors[0].message")));
    }

    /// <summary>
    /// The rows reach the limits by different routes: many aliases, deep nesting, an unused
    /// fragment, repeated directives or arguments, and a long comment. The last is short as text,
    /// but its six levels of ten spreads each would expand to 10^6 visits to F6.
    /// </summary>
    [Theory]
    [MemberData(nameof(OversizedDocuments))]
    public void A_document_beyond_what_the_clients_send_is_refused_before_it_is_validated(string document, string refusal)
    {
        var reply = backend.Call(document, token: user.Token);

        Assert.Equal(("400", refusal), ((string?)reply["code"], (string?)reply.SelectToken("errors[0].message")));
        // The log may hold neither the start of the refused document nor any line above 300
        // characters, so an oversized request cannot swell it.
        Assert.DoesNotContain(backend.Log, line => line.Contains(document[..40], StringComparison.Ordinal) || line.Length > 300);
    }

    /// <summary>
    /// Keyword lengths are added up over the list: 100 + 28 = 128 characters pass, and 100 + 29 =
    /// 129 are refused although neither word is longer than 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_is_refused_beyond_what_a_person_types(string document, object variables, string? refusal) =>
        Assert.Equal(refusal, Customer.RefusalOf(backend.Call(document, variables)));

    [Fact]
    public async Task A_body_that_breaks_off_is_refused_in_one_short_line()
    {
        // HttpClient would frame the body correctly, so the malformed chunk has to be written to a
        // socket by hand.
        using var connection = new TcpClient();
        await connection.ConnectAsync(IPAddress.Loopback, new Uri(backend.GraphQLUrl).Port);
        using var stream = connection.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "POST /graphql HTTP/1.1\r\nHost: local\r\nContent-Type: application/json\r\nConnection: close\r\n"
            + "Transfer-Encoding: chunked\r\n\r\nnot a chunk's size\r\n"));
        // The request asks for the connection to be closed, which is what ends this read.
        var reply = await new StreamReader(stream).ReadToEndAsync();

        Assert.StartsWith("HTTP/1.1 400", reply);
        // The slice from the first to the last brace drops the status line, the headers and any
        // chunk sizes around the JSON.
        Assert.Equal("JSON_BODY_REQUIRED", Customer.RefusalOf(JObject.Parse(reply[reply.IndexOf('{')..(reply.LastIndexOf('}') + 1)])));
        var line = backend.WaitForLogLine("Bad chunk size data");
        // The text " at " marks the frames of a stack trace, so its absence shows that the
        // exception was logged by its message alone.
        Assert.True(line.Length < 200 && !line.Contains(" at ", StringComparison.Ordinal), line);
    }

    [Theory]
    [MemberData(nameof(DocumentsWithTwoMutations))]
    public void A_document_with_two_mutations_runs_neither(string document)
    {
        Assert.Equal("ONE_MUTATION_PER_REQUEST", user.Try(document));

        // The refusal alone would not show that the first mutation was held back; the full balance
        // and the empty order list do.
        Assert.Equal(100, user.Balance);
        Assert.Empty(user.Ask("{ findStoreOrder { list { uuid } } }")["list"]!);
    }

    /// <summary>
    /// The code and the refusal's key of a response, which must have a body that the clients read: they read none under a
    /// status above 400.
    /// </summary>
    private static async Task<(string? Code, string? Refusal)> Answer(HttpResponseMessage response)
    {
        using (response)
        {
            var reply = JObject.Parse(await response.Content.ReadAsStringAsync());
            var code = (string?)reply["code"];
            // The precise code, such as 415 or 413, travels in the body, while the HTTP status is
            // 400 for all refusals.
            Assert.Equal(code == "0" ? HttpStatusCode.OK : HttpStatusCode.BadRequest, response.StatusCode);
            return (code, Customer.RefusalOf(reply));
        }
    }

    [Fact]
    public async Task A_request_whose_connection_has_gone_is_not_carried_out()
    {
        var data = Directory.CreateTempSubdirectory("oru-backend-");
        try
        {
            // The server is built but not started, since the endpoint is called directly. Declared
            // inside the try, it is disposed before the finally block deletes its data folder.
            await using var server = Server.Build(data.FullName, PackedSamples.Folder, port: 0);
            var endpoint = server.Services.GetRequiredService<GraphQLEndpoint>();
            const string SignUp = """mutation { firebaseSignup(email: "gone@example.com", password: "secret") { uuid } }""";
            const string SignIn = """mutation { firebaseLogin(email: "gone@example.com", password: "secret") { uuid } }""";

            Assert.Empty(await Answer(endpoint, SignUp, new CancellationToken(canceled: true)));
            // Signing in to the same address proves that the cancelled sign-up stored no account;
            // an empty reply could also come from one that was carried out.
            Assert.Equal("EMAIL_NOT_FOUND", Customer.RefusalOf(JObject.Parse(await Answer(endpoint, SignIn, default))));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static async Task<string> Answer(GraphQLEndpoint endpoint, string query, CancellationToken aborted)
    {
        // Setting RequestAborted up front imitates a client that has already gone, without the
        // timing of a real disconnect.
        var http = new DefaultHttpContext { RequestAborted = aborted };
        http.Request.Method = "POST";
        http.Request.ContentType = "application/json";
        http.Request.Body = new MemoryStream(Encoding.UTF8.GetBytes(JObject.FromObject(new { query }).ToString()));
        using var reply = new MemoryStream();
        // A DefaultHttpContext discards what is written to its response unless it is given a
        // stream to keep it.
        http.Response.Body = reply;
        await endpoint.Answer(http);
        return Encoding.UTF8.GetString(reply.ToArray());
    }

    /// <summary>
    /// Terms and labels are limited separately, at 8 each: 8 terms of 8 labels pass, while 9 terms
    /// of one label are refused, though they name far fewer labels in all.
    /// </summary>
    private static object Condition(int terms, int labels) => new
    {
        logicalOp = "or",
        list = Enumerable.Repeat(new { field = "labels", op = "in", operand = Enumerable.Range(0, labels).Select(index => $"x{index}") }, terms),
    };

    /// <summary>
    /// The index, counted from 0, lets a piece give each copy its own alias or variable name.
    /// </summary>
    private static string Repeat(int count, Func<int, string> piece) => string.Concat(Enumerable.Range(0, count).Select(piece));

    private async Task<HttpResponseMessage> Post(string body, string? contentType = "application/json", string? origin = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.GraphQLUrl);
        // ByteArrayContent sets no content type of its own, so a null contentType really sends
        // none. The header is added without validation so that it goes out as the test wrote it.
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (contentType is not null)
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        return await Http.SendAsync(request);
    }
}
