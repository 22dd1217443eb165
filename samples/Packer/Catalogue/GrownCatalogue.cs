using System.Text.Json;
using System.Text.Json.Nodes;

namespace Packer.Catalogue;

/// <summary>
/// Grows a packed catalogue to a store's size for measuring: copies of its listings with ids and names of their own,
/// shared evenly between the platforms. A copy's pictures are its original's, linked rather than painted again.
/// </summary>
internal static class GrownCatalogue
{
    public static void Grow(string catalogue, int titles)
    {
        var files = Directory.GetFiles(catalogue, "listings.*.json").Order(StringComparer.Ordinal).ToArray();
        var originals = files.Select(file => JsonNode.Parse(File.ReadAllBytes(file))!.AsArray()).ToArray();
        var ids = originals.SelectMany(listings => listings).Select(IdOf).ToArray();
        if (titles < ids.Length)
            throw new InvalidDataException($"The catalogue already holds {ids.Length} titles, more than {titles}.");

        // A copy's id tells its original's in its last digits.
        var step = (int)Math.Pow(10, Math.Floor(Math.Log10(ids.Max())) + 1);
        var pictures = Path.Combine(catalogue, "content", "pictures");
        foreach (var (index, file) in files.Index())
        {
            var listings = originals[index];
            var share = titles / files.Length + (index < titles % files.Length ? 1 : 0);
            var grown = new JsonArray([.. listings.Select(listing => listing!.DeepClone())]);
            for (var place = listings.Count; place < share; place++)
            {
                var original = listings[place % listings.Count]!;
                var copy = Copy(original, number: place / listings.Count, step);
                Directory.CreateSymbolicLink(Path.Combine(pictures, $"{IdOf(copy)}"), $"{IdOf(original)}");
                grown.Add(copy);
            }
            File.WriteAllText(file, grown.ToJsonString());
        }
    }

    private static int IdOf(JsonNode? listing) => (int)listing!["id"]!;

    private static JsonNode Copy(JsonNode original, int number, int step)
    {
        var copy = original.DeepClone();
        copy["id"] = IdOf(original) + number * step;
        foreach (var (_, text) in copy["texts"]!.AsObject())
            text!["name"] = $"{text["name"]} {number + 1}";
        return copy;
    }
}
