/*
 * Sends each query to the shared back end twice, once as it stands and once with a field beside it
 * that ReplyWriter does not serve, so that the library answers the second. AssertSame then takes
 * the extra field out and compares the two replies as text. A separate theory asks
 * ReplyWriter.Serves directly, without a request, which documents it takes. The comparison means
 * something only while Serves accepts the plain query, which is why the client documents are
 * checked for that too.
 */
using System.Text;
using System.Text.Json.Nodes;
using LocalBackend.Api;
using Newtonsoft.Json.Linq;
using Storefront.Api;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>
/// Queries of listings alone, whose replies the back end writes itself, against the library's reply to the same query with a
/// field of another kind beside it.
/// </summary>
public sealed class ListingReplyTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    /// <summary>
    /// Any query that the writer would serve leaves it once this field is added, as the row with
    /// both findStore and getConfig shows.
    /// </summary>
    private const string OtherField = "getConfig { env }";
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Each row holds a label, the document and its variables. The label serves only as the message
    /// of a failed assertion.
    /// </summary>
    public static TheoryData<string, string, object?> ClientDocuments => new()
    {
        { "the ORU home", StoreDocuments.FindStoreInFull.Text, new { platform_key = "orucreator" } },
        { "an ORU search", StoreDocuments.FindStoreInFull.Text, new { platform_key = "orucreator", keywords = "lamp" } },
        { "an ORU store page", StoreDocuments.FindStoreInFull.Text, new { platform_key = "tovaro", id = 207 } },
        { "the ORU library", StoreDocuments.FindStore.Text, new { platform_key = "orucreator", id = new[] { 101, 102 } } },
        { "a Tovaro search", StoreDocuments.SearchStore.Text, new { platform_key = "tovaro", keywords = new[] { "neon" } } },
        {
            "a Tovaro genre tab", StoreDocuments.SearchStore.Text, new
            {
                platform_key = "tovaro",
                condition = JObject.Parse("""{"logicalOp": "and", "list": [{"field": "labels", "op": "in", "operand": ["fantasy"]}]}"""),
            }
        },
        { "all of Tovaro", StoreDocuments.FindAllOfTovaro.Text, null },
    };

    // The other operation of a document, and the operation that a request names, decide as much as the fields do.
    public static TheoryData<string, string?, bool> WhatTheWriterServes => new()
    {
        { StoreDocuments.FindStoreInFull.Text, null, true },
        { StoreDocuments.FindStore.Text, null, true },
        { StoreDocuments.SearchStore.Text, null, true },
        { StoreDocuments.FindAllOfTovaro.Text, null, true },
        { "{ a: findStore { totalCount } b: findStore { list { ...Card } } } fragment Card on Store { id }", null, true },
        { "query Home { findStore { totalCount } } query Other { getConfig { env } }", "Home", true },
        { "query Home { findStore { totalCount } } query Other { getConfig { env } }", "Other", false },
        { "query Home { findStore { totalCount } } query Other { getConfig { env } }", null, false },
        { "{ findStore { totalCount } getConfig { env } }", null, false },
        { "{ findStore { totalCount } findStore { list { id } } }", null, false },
        { "{ findStore { list { id @include(if: true) } } }", null, false },
        { "{ findStore { list { ...Card @skip(if: false) } } } fragment Card on Store { id }", null, false },
        { "{ findStore { list { ... on Store @include(if: true) { id } } } }", null, false },
        { "{ findArticle { totalCount } }", null, false },
        { "mutation { addCartStore(store_id: 101) { uuid } }", null, false },
    };

    /// <summary>
    /// Serving depends on the operation that would run. With Home and Other in one document, "Home"
    /// is served, "Other" is not, and no name is not served either, as nothing then chooses between
    /// the two.
    /// </summary>
    [Theory]
    [MemberData(nameof(WhatTheWriterServes))]
    public void The_writer_serves_queries_of_listings_alone(string query, string? operationName, bool served) =>
        Assert.Equal(served, ReplyWriter.Serves(DocumentLimits.Parse(query), operationName));

    [Theory]
    [MemberData(nameof(ClientDocuments))]
    public async Task A_client_document_of_listings_answers_what_the_library_answers(string what, string query, object? variables)
    {
        var written = await Post(query, variables);
        var library = await Post(BesideOtherField(query), variables);

        // Two failed or empty replies would also be equal, so the reply must first report success
        // and hold at least one listing.
        Assert.Equal("0", (string?)written["code"]);
        Assert.NotEmpty(written["data"]!["findStore"]!["list"]!.AsArray());
        // Without this check the library could have answered both requests, and the comparison
        // would prove nothing.
        Assert.True(ReplyWriter.Serves(DocumentLimits.Parse(query), null), what);
        AssertSame(library, written);
    }

    [Fact]
    public async Task Aliases_fragments_merged_fields_and_type_names_answer_as_the_library_answers()
    {
        // Other stands first, so the operation name has to pick Home. In the list, id comes both
        // from Card and directly, and store_info is selected twice, so its name and language must
        // merge into one object in the order in which they first appear.
        const string query = """
            query Other { getConfig { env } }
            query Home($key: [String!], $q: PaginationInput) {
              first: findStore(platform_key: $key, q: $q) {
                __typename
                list { ...Card id store_info { name } store_info { id language } ... on Store { shown: uuid author { __typename uuid } } }
                pageInfo { count hasNextPage }
              }
              findStore(id: [101, 203]) { totalCount list { id tags { name } store_activity { title } } }
            }
            fragment Card on Store { id store_price { country varocent } store_stats { like_count } categories game_pack }
            """;
        // The second page of three is full only if the store has at least six listings, and the
        // count of 3 below relies on that.
        var variables = new { key = new[] { "tovaro" }, q = new { page = 2, pageSize = 3 } };

        var written = await Post(query, variables, "Home");
        // BesideOtherField would put the field into the Card fragment, which ends this document,
        // so it goes in right after the opening brace of Home instead. The doubled braces stand
        // for single ones in the interpolated string.
        var library = await Post(query.Replace("PaginationInput) {", $"PaginationInput) {{ {OtherField}"), variables, "Home");

        Assert.Equal(3, written["data"]!["first"]!["list"]!.AsArray().Count);
        Assert.Equal("StorePage", (string?)written["data"]!["first"]!["__typename"]);
        AssertSame(library, written);
    }

    /// <summary>
    /// Cuts the last closing brace and puts it back after the extra field: "{ a }" becomes "{ a
    /// getConfig { env } }". This holds only for a document whose last brace closes the operation
    /// itself.
    /// </summary>
    private static string BesideOtherField(string query) => $"{query[..query.LastIndexOf('}')]} {OtherField} }}";

    // The same keys in the same order, with the same values in the same forms.
    private static void AssertSame(JsonNode library, JsonNode written)
    {
        // Removing a key keeps the order of the others, so it does not matter whether getConfig
        // was asked for first or last.
        library["data"]!.AsObject().Remove("getConfig");
        Assert.Equal(library.ToJsonString(), written.ToJsonString());
    }

    // Read as plain JSON, so that the forms of dates and numbers are compared as they were written.
    private async Task<JsonNode> Post(string query, object? variables, string? operationName = null)
    {
        var body = JObject.FromObject(new { query, variables, operationName }).ToString();
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await Http.PostAsync(backend.GraphQLUrl, content);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
