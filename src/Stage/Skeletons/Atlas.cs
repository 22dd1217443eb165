/*
 * Turns an atlas text and its page pictures into a lookup from region name to region. The
 * constructor does all the parsing: it splits the text into pages of entries, matches each page to
 * a picture, and reads the entries after the page's own as regions on that picture. A missing
 * picture, a region without a size or an unreadable number throws there; afterwards the indexer
 * only looks up.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>
/// Reads an atlas text: a name on a line of its own, then its "key: values" lines. The first name, and each one after a blank
/// line, is a page; the others are that page's regions.
/// </summary>
internal sealed class Atlas
{
    private readonly Dictionary<string, AtlasRegion> regions = [];

    public Atlas(string text, IReadOnlyList<AtlasPage> pages)
    {
        foreach (var (index, entries) in Split(text).Index())
        {
            var page = entries[0];
            var picture = PictureOf(page, index, pages);
            var actual = new Vector2(picture.Width, picture.Height);
            // A page stated as 1024 by 1024 whose picture is 512 by 512 gives 0.5, so the text's
            // coordinates still land on the resized picture.
            var scale = page.Pair("size") is { X: > 0, Y: > 0 } stated ? actual / stated : Vector2.One;
            // A name that occurs twice keeps its first region, even across pages, but the later
            // one is still read and can throw.
            foreach (var entry in entries.Skip(1))
                regions.TryAdd(entry.Name, ReadRegion(entry, picture, scale));
        }
    }

    public AtlasRegion this[string name] =>
        regions.GetValueOrDefault(name) ?? throw new InvalidDataException($"the atlas has no region \"{name}\"");

    private static List<List<Entry>> Split(string text)
    {
        List<List<Entry>> pages = [];
        var startsPage = true;
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var values])
            {
                // Fields go to the latest entry, where a repeated key keeps its last value; before
                // the first page they are dropped.
                pages.LastOrDefault()?[^1].Fields[key] = values;
                continue;
            }

            if (line != "" && startsPage)
                pages.Add([]);
            if (line != "")
                pages[^1].Add(new Entry(line));
            startsPage = line == "";
        }

        return pages;
    }

    // Uploaded files are often renamed, so a page that is not found by name is taken by its place in the list.
    private static Picture PictureOf(Entry page, int index, IReadOnlyList<AtlasPage> pages)
    {
        var found = pages.FirstOrDefault(given => Path.GetFileName(given.Name) == page.Name) ?? pages.ElementAtOrDefault(index)
            ?? throw new InvalidDataException($"the atlas page \"{page.Name}\" is missing");
        return page.Fields.GetValueOrDefault("pma") == "true" ? AsPremultiplied(found.Picture) : found.Picture;
    }

    // The file's colours were multiplied by their alpha already, and decoding did so a second time.
    private static Picture AsPremultiplied(Picture picture)
    {
        var format = Picture.Format(picture.Width, picture.Height);
        using var pixels = SKData.Create(format.BytesSize64);
        // Reading as unpremultiplied divides by alpha, which undoes one of the two
        // multiplications: 200 at alpha 128 is stored as 100, decodes to 50 and reads back as 100.
        picture.Pixels.ReadPixels(format.WithAlphaType(SKAlphaType.Unpremul), pixels.Data);
        return new Picture(SKImage.FromPixels(format, pixels));
    }

    private static AtlasRegion ReadRegion(Entry entry, Picture page, Vector2 pageScale)
    {
        var corner = entry.Pair("bounds") ?? entry.Pair("xy") ?? Vector2.Zero;
        var size = entry.Pair("bounds", from: 2) ?? entry.Pair("size")
            ?? throw new InvalidDataException($"the region \"{entry.Name}\" has no size");
        var fromBottomLeft = entry.Pair("offsets") ?? entry.Pair("offset") ?? Vector2.Zero;
        var original = (entry.Pair("offsets", from: 2) ?? entry.Pair("orig")) is { X: > 0, Y: > 0 } stated ? stated : size;
        var degrees = entry.Fields.GetValueOrDefault("rotate", "false") switch
        {
            "true" => 90,
            "false" => 0,
            var number => int.Parse(number, CultureInfo.InvariantCulture),
        };
        // Offsets count up from the bottom, Kept down from the top: in an original 100 high, a
        // part 60 high with offset 10 starts at 100 - 10 - 60 = 30.
        var kept = SKRect.Create(fromBottomLeft.X, original.Y - fromBottomLeft.Y - size.Y, size.X, size.Y);
        return new AtlasRegion(page, pageScale, corner, kept, original, degrees);
    }

    private sealed record Entry(string Name)
    {
        public Dictionary<string, string> Fields { get; } = [];

        /// <summary>
        /// Null means a missing key or too few values, so callers can fall back to another key.
        /// </summary>
        public Vector2? Pair(string key, int from = 0) =>
            Fields.GetValueOrDefault(key)?.Split(',') is { } values && values.Length >= from + 2
                ? new(float.Parse(values[from], CultureInfo.InvariantCulture),
                    float.Parse(values[from + 1], CultureInfo.InvariantCulture))
                : null;
    }
}
