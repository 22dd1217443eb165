/*
 * Reads the command line and either packs one game folder or refreshes the samples in an output
 * folder. It exits with 0 on success, 1 when packing fails in an expected way and 2 on wrong
 * usage.
 */
using System.Reflection;
using Packer;
using Packer.Catalogue;
using Packer.Games;

const string Usage = """
    Usage: Packer GAME-FOLDER PACKAGE    packs a folder that holds a game.json
           Packer OUTPUT-FOLDER          packs the sample game and the store catalogue, if their sources changed
           Packer OUTPUT-FOLDER --titles N
                                         the same, with the catalogue grown to N titles by copies of its listings
    """;

// Stays null unless the three arguments fit and N is a whole number above zero, so "--titles 0"
// falls through to the usage text below.
int? titles = args is [_, "--titles", var count] && int.TryParse(count, out var number) && number > 0 ? number : null;
if (titles is null && (args.Length is not (1 or 2) || args.Any(argument => argument.StartsWith('-'))))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// GamePacker makes assets in parallel, so a failure in one of them arrives wrapped in an
// AggregateException.
try
{
    if (args is [var folder, var package])
        GamePacker.Pack(folder, package);
    else
        PackSamples(args[0], titles);
    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or AggregateException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void PackSamples(string target, int? titles)
{
    var samples = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == "SamplesFolder").Value!;
    // Holds the folder's lock until both samples are done, so a second packer waits.
    using var output = new OutputFolder(target);
    output.Refresh("game", Path.Combine(samples, "Game"), (sources, to) => GamePacker.Pack(sources, Path.Combine(to, "game.ab")));
    // The count is part of the variant, so a different N packs again even when the sources are
    // unchanged. Growing happens inside the same call, so the stamp is written only once both
    // steps have succeeded.
    output.Refresh("catalogue", Path.Combine(samples, "Catalogue"), (sources, to) =>
    {
        CataloguePacker.Pack(sources, to);
        if (titles is { } count)
            GrownCatalogue.Grow(Path.Combine(to, "catalogue"), count);
    }, variant: $"{titles}");
}
