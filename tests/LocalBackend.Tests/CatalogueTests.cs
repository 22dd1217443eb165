/*
 * Checks what the running back end serves from its catalogue: which listings the findStore
 * arguments select, how schema errors are reported, and whether pictures, conditions and articles
 * lead somewhere. The tests share one backend process, send GraphQL documents through it and read
 * the JSON replies by path. Home fetches the home page's configuration, from which two tests
 * gather what they follow, and Fetch downloads a picture over plain HTTP.
 */
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

public sealed class CatalogueTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private static readonly HttpClient Http = new();

    /// <summary>
    /// The expected ids are compared in order. Filters combine, so ids 101 and 203 within one
    /// platform leave 203, and an empty id list finds nothing rather than everything. With pages
    /// counted from 1, page 3 of 11 starts after 22 listings, and its three ids are a short last
    /// page.
    /// </summary>
    [Theory]
    [InlineData("""platform_key: "tovaro", keywords: ["neon", "", "RAIN"]""", new[] { 202 })]
    [InlineData("""platform_key: "orucreator", keywords: "恐怖" """, new[] { 116, 123 })]
    [InlineData("""platform_key: "tovaro", id: [101, 203]""", new[] { 203 })]
    [InlineData("id: []", new int[0])]
    [InlineData("""condition: { list: [{ field: "discount", op: ">=", operand: 40 }] }""", new[] { 207, 222 })]
    [InlineData("""platform_key: "tovaro", q: { page: 3, pageSize: 11 }""", new[] { 223, 224, 225 })]
    public void Listings_are_found_by(string arguments, int[] expected) => Assert.Equal(expected,
        backend.Call($"{{ findStore({arguments}) {{ list {{ id }} }} }}").SelectTokens("data.findStore.list[*].id")
            .Values<int>());

    [Theory]
    [InlineData("{ findStore { list { colour } } }")]
    [InlineData("{ findStore(id: -1) { totalCount } }")]
    [InlineData("{ findStore {")]
    [InlineData("")]
    public void A_document_that_breaks_the_schema_is_refused(string document)
    {
        var reply = backend.Call(document);
        Assert.Equal("400", (string?)reply["code"]);
        Assert.NotEmpty((string)reply.SelectToken("errors[0].message")!);
    }

    [Fact]
    public async Task Every_picture_that_is_named_is_served_and_no_two_covers_are_alike()
    {
        var listings = backend.Call("{ findStore { list { store_info { data } author { profile } } } }");
        var covers = listings.SelectTokens("$..cover").ToList();
        var others = listings.SelectTokens("$..screenshots[*]").Concat(listings.SelectTokens("$..head.value"))
            .Concat(Home().SelectTokens("$..src"));

        var coverFiles = await Task.WhenAll(covers.Select(Fetch));
        // The files are compared by content, so two paths to identical bytes count as one cover.
        // The catalogue must yield exactly 100 different ones.
        Assert.Equal(100, coverFiles.Select(file => Convert.ToHexString(SHA256.HashData(file))).Distinct().Count());
        foreach (var picture in others)
            Assert.NotEmpty(await Fetch(picture));
    }

    [Fact]
    public void Every_condition_and_article_of_the_home_page_finds_something()
    {
        var conditions = Home().SelectTokens("$..condition").ToList();
        // Assert.All passes on an empty list, so without this check a path that matches nothing
        // would go unnoticed.
        Assert.NotEmpty(conditions);
        Assert.All(conditions, condition => Assert.NotEmpty(backend.Call(
            """query ($condition: JSON) { findStore(platform_key: "tovaro", condition: $condition) { list { id } } }""",
            new { condition }).SelectTokens("data.findStore.list[*]")));

        var uuid = Home().SelectTokens("$..uuid").ToList();
        var found = backend.Call("query ($uuid: [UUID!]) { findArticle(uuid: $uuid) { totalCount } }", new { uuid });
        // An article that is missing makes the total smaller than the number of uuids asked for.
        Assert.Equal(uuid.Count, (int)found.SelectToken("data.findArticle.totalCount")!);
    }

    private JObject Home() =>
        backend.Call("""{ findClassify(namespace: "tovaro/configuration/pages/index") { list { value } } }""");

    /// <summary>
    /// The path is resolved against the back end's address. GetByteArrayAsync throws on an error
    /// status, so a missing picture fails the test that asked for it.
    /// </summary>
    private Task<byte[]> Fetch(JToken path) => Http.GetByteArrayAsync(new Uri(new Uri(backend.BaseUrl), (string)path!));
}
