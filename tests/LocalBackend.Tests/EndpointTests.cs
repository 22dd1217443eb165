using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>What the GraphQL endpoint takes from whom, and how much of it.</summary>
public sealed class EndpointTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Config = """{"query": "{ getConfig { env } }"}""";
    private const int LargestBody = 1 << 20;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly Customer user = new(backend);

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

    public static TheoryData<string, string> OversizedDocuments => new()
    {
        { "{ " + Repeat(5000, index => $"a{index}: getConfig {{ env }} ") + "}", "DOCUMENT_TOO_LARGE" },
        { "{ findStore { list { " + Repeat(1001, index => $"a{index}: id ") + "} } }", "DOCUMENT_TOO_LARGE" },
        { "query { ...Many } fragment Many on Query { " + Repeat(11, index => $"a{index}: getConfig {{ env }} ") + "}", "DOCUMENT_TOO_LARGE" },
        { Repeat(200, _ => "{ me ") + Repeat(200, _ => "} "), "DOCUMENT_TOO_DEEP" },
    };

    public static TheoryData<string> DocumentsWithTwoMutations => new()
    {
        "mutation { a: addStoreOrder(store_order: { store_id: 101, type: 1, price: 30 }) { uuid } "
            + "b: addCartStoreAndCheckout(store_id: 999999) { price } }",
        "mutation { ...Both } fragment Both on Mutation { a: addStoreOrder(store_order: { store_id: 101, type: 1, price: 30 }) "
            + "{ uuid } b: addCartStoreAndCheckout(store_id: 999999) { price } }",
    };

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

    [Theory]
    [InlineData(LargestBody, "0", null)]
    [InlineData(LargestBody + 1, "413", "REQUEST_TOO_LARGE")]
    public async Task A_body_may_be_a_mebibyte(int size, string code, string? refusal) => Assert.Equal(
        (code, refusal), await Answer(await Post(Config.Insert(Config.Length - 1, new string(' ', size - Config.Length)))));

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
        var profile = new { nickname = new { show = "always", type = "string", value = text } };
        var reply = backend.Call(document, new { text, profile, meta = new { note = text }, address = $"{text}@example.com" }, user.Token);

        Assert.Equal(("400", refusal), ((string?)reply["code"], (string?)reply.SelectToken("errors[0].message")));
    }

    [Theory]
    [MemberData(nameof(OversizedDocuments))]
    public void A_document_beyond_what_the_clients_send_is_refused_in_a_short_line(string document, string refusal)
    {
        var reply = backend.Call(document, token: user.Token);

        Assert.Equal(("400", refusal), ((string?)reply["code"], (string?)reply.SelectToken("errors[0].message")));
        Assert.All(backend.Log, line => Assert.True(line.Length < 500, line[..500]));
    }

    [Theory]
    [MemberData(nameof(DocumentsWithTwoMutations))]
    public void A_document_with_two_mutations_runs_neither(string document)
    {
        Assert.Equal("ONE_MUTATION_PER_REQUEST", user.Try(document));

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
            Assert.Equal(code == "0" ? HttpStatusCode.OK : HttpStatusCode.BadRequest, response.StatusCode);
            return (code, Customer.RefusalOf(reply));
        }
    }

    private static string Repeat(int count, Func<int, string> piece) => string.Concat(Enumerable.Range(0, count).Select(piece));

    private async Task<HttpResponseMessage> Post(string body, string? contentType = "application/json", string? origin = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.GraphQLUrl);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (contentType is not null)
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        return await Http.SendAsync(request);
    }
}
