/*
 * Times catalogue queries sent straight to back ends that hold different numbers of titles.
 * BackendQueries starts one back end per size and sends each query to all of them; the smallest is
 * the base for every ratio. Time repeats a post and takes medians, while Post measures one reply
 * and throws if it does not report success. Only the home listings are also judged by their first
 * byte.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Storefront.Api;
using Tests.Support;
using static Bench.Report;

namespace Bench;

/// <summary>How the stores' costs grow with the number of titles in the catalogue.</summary>
internal static partial class StoreSizeFigures
{
    private const int SampleTitles = 50;
    /// <summary>
    /// Names the query in the table and also picks it out for the first-byte figure, so both must
    /// use this constant.
    /// </summary>
    private const string HomeListings = "home listings";

    // The client gives up after 5 s, and the whole reply of the largest store takes over a second to write and to read.
    private const double FirstByteLimit = 300;
    /// <summary>
    /// In ascending order: the last is taken as the largest for the first-byte figure.
    /// </summary>
    private static readonly int[] LargeTitles = [5_000, 20_000];

    /// <summary>
    /// Each catalogue query that the stores send at their start and search, posted as the clients post it, against the
    /// catalogue grown to each size. None may grow faster than the catalogue.
    /// </summary>
    public static void BackendQueries()
    {
        // The long timeout lets a slow reply be measured rather than cut off.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromMinutes(5) };
        // The sample must come first, since times[0] is the base below. ToArray starts each back
        // end once, and the same ones are disposed at the end.
        var sizes = new[] { SampleTitles }.Concat(LargeTitles)
            .Select(titles => (Titles: titles, Backend: BackendProcess.On(
                titles == SampleTitles ? PackedSamples.Folder : PackedSamples.Grown(titles))))
            .ToArray();
        try
        {
            foreach (var (what, body) in Queries)
            {
                // The body is built before Time is called, so looking up the ids for it is not
                // part of the figure.
                var times = sizes.Select(size => Time(http, size.Backend, body(size.Backend))).ToArray();
                // Indexing comes before the skip, so index still points at the matching entry of
                // times.
                foreach (var (index, (titles, _)) in sizes.Index().Skip(1))
                {
                    // The allowed ratio equals the growth in titles: 5,000 / 50 = 100 and 20,000 /
                    // 50 = 400.
                    var growth = (double)titles / SampleTitles;
                    Print($"back end, {what}, {titles:N0}", times[index].Ms / times[0].Ms, "x", growth,
                        $"{times[index].Ms:0.0} ms, {times[index].Bytes / Megabyte:0.00} MB, against {times[0].Ms:0.0} ms, "
                        + $"{times[0].Bytes / Megabyte:0.00} MB; {growth:0} x the titles");
                }
                if (what == HomeListings)
                {
                    var (largest, sample) = (times[^1], times[0]);
                    Print($"back end, {what}' first byte, {LargeTitles[^1]:N0}", largest.FirstByteMs, "ms", FirstByteLimit,
                        $"{largest.FirstByteMs / largest.Ms:0.00} of the whole reply's {largest.Ms:0} ms; "
                        + $"{sample.FirstByteMs:0.0} ms at {SampleTitles}");
                }
            }
        }
        finally
        {
            foreach (var (_, backend) in sizes)
                backend.Dispose();
        }
    }

    /// <summary>
    /// Bodies are functions of the back end because one query lists the ids of that catalogue,
    /// which differ with its size.
    /// </summary>
    private static IEnumerable<(string What, Func<BackendProcess, JObject> Body)> Queries =>
    [
        (HomeListings, _ => StoreDocuments.FindStoreInFull.With(new { platform_key = Oru })),
        ("package addresses", backend => StoreDocuments.FindPackageUrl.With(new { id = AllIds(backend), os = "android" })),
        ("a search", _ => StoreDocuments.FindStoreInFull.With(new { platform_key = Oru, keywords = "lamp" })),
        ("a genre tab", _ => StoreDocuments.SearchStore.With(new
        {
            platform_key = new[] { "tovaro" },
            condition = JObject.Parse("""{"logicalOp": "and", "list": [{"field": "labels", "op": "in", "operand": ["fantasy"]}]}"""),
        })),
    ];

    private const string Oru = "orucreator";

    /// <summary>
    /// Asks the back end itself for the ids, so the list grows with the catalogue.
    /// </summary>
    private static int[] AllIds(BackendProcess backend) =>
        [.. backend.Call("query ($platform_key: [String!]) { findStore(platform_key: $platform_key) { list { id } } }",
            new { platform_key = new[] { Oru } }).SelectTokens("data.findStore.list[*].id").Select(id => (int)id)];

    // The first answers only bring the code up to speed.
    private static (double Ms, double FirstByteMs, long Bytes) Time(HttpClient http, BackendProcess backend, JObject body)
    {
        var text = body.ToString();
        long bytes = 0;
        for (var warm = 0; warm < 2; warm++)
            bytes = Post(http, backend, text).Bytes;
        // Kept in an array because it is read twice below; a lazy sequence would post again for
        // the second median. The two medians may come from different posts.
        var posts = Enumerable.Range(0, 5).Select(_ => Post(http, backend, text)).ToArray();
        return (posts.Select(post => post.Ms).Percentile(50), posts.Select(post => post.FirstByteMs).Percentile(50), bytes);
    }

    /// <summary>The reply's size, and the times from the request to its first byte and to its last.</summary>
    private static (long Bytes, double FirstByteMs, double Ms) Post(HttpClient http, BackendProcess backend, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        var start = Stopwatch.GetTimestamp();
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.GraphQLUrl) { Content = content };
        // Returns once the headers are in. By default the whole body would be buffered first, and
        // the first byte would seem to come as late as the last.
        using var response = http.Send(request, HttpCompletionOption.ResponseHeadersRead);
        using var stream = response.Content.ReadAsStream();
        var reply = new MemoryStream();
        // Blocks until the first byte arrives, or gives -1 for an empty body.
        var first = stream.ReadByte();
        var firstByte = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (first >= 0)
        {
            // The byte already taken is put back in front, so the size and the check cover the
            // full reply.
            reply.WriteByte((byte)first);
            stream.CopyTo(reply);
        }
        // Taken before the reply is checked, so decoding the text does not count.
        var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Only the first 200 bytes are decoded, enough for the error message without turning
        // megabytes into text.
        var opening = Encoding.UTF8.GetString(reply.GetBuffer(), 0, (int)Math.Min(reply.Length, 200));
        // The code must stand within the first 64 characters. The Min keeps a shorter reply from
        // failing in the slice; an empty one is refused like any other without the code.
        if (!opening[..Math.Min(opening.Length, 64)].Contains("\"code\":\"0\"", StringComparison.Ordinal))
            throw new InvalidOperationException($"The back end refused the query: {opening}");
        return (reply.Length, firstByte, whole);
    }
}
