/*
 * Builds the catalogue folder in the output: data files are copied unchanged, and JPEG pictures
 * are painted from the art folder, which is itself left out. Pack is the way in; it clears the old
 * folder, copies, then makes one packer that paints the avatars and after them the listings in
 * parallel. The captions, people and palettes are loaded when the packer is made and only read
 * from then on, so the parallel work shares them without locks.
 */
using System.Text.Json;
using SkiaSharp;

namespace Packer.Catalogue;

/// <summary>
/// Lays out what the local back end serves: the catalogue's data files as they are, and pictures painted from them.
/// </summary>
internal sealed class CataloguePacker(string sources, string pictures)
{
    /// <summary>
    /// Matched by ordinal comparison, so the source names must be relative and use forward slashes.
    /// </summary>
    private const string ArtFolder = "art/";
    private const int AvatarSize = 192;

    private readonly Dictionary<string, Captions> captions = Read<Dictionary<string, Captions>>(sources, "art/captions.json");
    /// <summary>
    /// Sorted because GetFiles promises no order, and a person is chosen by position. Adding or
    /// removing a file changes who appears where.
    /// </summary>
    private readonly string[] people = [.. Directory.GetFiles(Path.Combine(sources, "art/people")).Order(StringComparer.Ordinal)];
    private readonly Dictionary<string, Palette> palettes =
        Read<Dictionary<string, Dictionary<string, string>>>(sources, "art/palettes.json")
            .ToDictionary(entry => entry.Key, entry => new Palette(entry.Value));

    public static void Pack(string sources, string output)
    {
        var catalogue = Path.Combine(output, "catalogue");
        // Deleting first keeps files of an earlier run, such as pictures of a dropped listing, out
        // of the result.
        if (Directory.Exists(catalogue))
            Directory.Delete(catalogue, recursive: true);
        foreach (var name in SourceFiles.In(sources).Where(name => !name.StartsWith(ArtFolder, StringComparison.Ordinal)))
            Write(Path.Combine(catalogue, name), File.ReadAllBytes(Path.Combine(sources, name)));

        var packer = new CataloguePacker(sources, Path.Combine(catalogue, "content", "pictures"));
        packer.PaintAvatars();
        // Listings are painted at the same time, each into a folder named by its id, so ids must
        // be unique across the listing files.
        Parallel.ForEach(Directory.GetFiles(sources, "listings.*.json").SelectMany(file => Read<Listing[]>(sources, file)),
            packer.Paint);
    }

    private static T Read<T>(string folder, string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(folder, name)), JsonSerializerOptions.Web)!;

    private static void Write(string file, byte[] content)
    {
        // Does nothing if the folder exists, so parallel writers may share a parent.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    private void Paint(Listing listing)
    {
        // A palette name, or below a language, that the art files lack throws and stops the
        // packing.
        var palette = palettes[listing.Art.Palette];
        using var motif = palette.Dye(Path.Combine(sources, "art/motifs", $"{listing.Art.Motif}.svg"));
        // The id picks the person, wrapping round: with 5 people, id 12 gets number 2. Ids must
        // not be negative.
        using var person = palette.Dye(people[listing.Id % people.Length]);
        foreach (var language in listing.Texts.Keys)
        {
            var painter = new ListingPainter(listing, language, palette, captions[language], motif.Picture!, person.Picture!);
            foreach (var (name, jpeg) in painter.PaintAll())
                Write(Path.Combine(pictures, $"{listing.Id}", $"{name}.{language}.jpg"), jpeg);
        }
    }

    private void PaintAvatars()
    {
        foreach (var (index, palette) in palettes.Values.Index())
        {
            using var person = palette.Dye(people[index % people.Length]);
            Write(Path.Combine(pictures, "avatars", $"{index}.jpg"),
                Pictures.Paint(AvatarSize, AvatarSize, SKEncodedImageFormat.Jpeg, canvas =>
                {
                    canvas.Wash(SKRect.Create(AvatarSize, AvatarSize), palette.Sky, palette.Horizon);
                    // The figure is 192 * 1.15 = 220.8 high and stands as far down, so its top
                    // meets the upper edge and its lowest 28.8 are cut off.
                    canvas.Figure(person.Picture!, AvatarSize / 2f, ground: AvatarSize * 1.15f, height: AvatarSize * 1.15f);
                }));
        }
    }
}
