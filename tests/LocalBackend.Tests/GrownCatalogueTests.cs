/*
 * Starts one back end on sample data grown to 1000 titles, shares it through the class fixture,
 * and compares a listing of one store with a copy of it by id, name and the bytes of its cover.
 */
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>The local back end on a catalogue that the packer grew to a store's size.</summary>
public sealed class GrownCatalogueTests(GrownCatalogueTests.GrownStore store) : IClassFixture<GrownCatalogueTests.GrownStore>
{
    /// <summary>
    /// The whole catalogue, of which the test expects half, 500, under the one platform key that it
    /// asks for.
    /// </summary>
    private const int Titles = 1000;
    private static readonly HttpClient Http = new();

    [Fact]
    public async Task The_packer_grows_each_store_by_copies_with_ids_and_names_of_their_own_and_their_originals_pictures()
    {
        var found = store.Backend.Call(
            """{ findStore(platform_key: "orucreator") { totalCount list { id store_info { name data } } } }""");
        var listings = found.SelectTokens("data.findStore.list[*]").ToList();
        Assert.Equal(Titles / 2, (int)found.SelectToken("data.findStore.totalCount")!);
        Assert.Equal(Titles / 2, listings.Select(listing => (int)listing["id"]!).Distinct().Count());
        Assert.Equal(Titles / 2, listings.Select(listing => (string)listing.SelectToken("store_info[0].name")!).Distinct().Count());

        // A copy's id ends in its original's.
        var original = listings[0];
        // With an original of id 101, the ids 101 and 5101 would both leave 101 here, so Last is
        // what passes over the original. Were the original the only match, the next check would
        // fail, as no name starts with itself and a space.
        var copy = listings.Last(listing => (int)listing["id"]! % 1000 == (int)original["id"]!);
        Assert.StartsWith($"{original.SelectToken("store_info[0].name")} ", (string)copy.SelectToken("store_info[0].name")!);
        Assert.Equal(await Cover(original), await Cover(copy));
    }

    private Task<byte[]> Cover(JToken listing) => Http.GetByteArrayAsync(
        new Uri(new Uri(store.Backend.BaseUrl), (string)listing.SelectToken("store_info[0].data.cover")!));

    public sealed class GrownStore : IDisposable
    {
        public BackendProcess Backend { get; } = BackendProcess.On(PackedSamples.Grown(Titles));

        public void Dispose() => Backend.Dispose();
    }
}
