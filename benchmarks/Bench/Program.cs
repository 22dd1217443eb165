/*
 * Picks figures by name from the command line and runs them. A single name runs in this process;
 * several names, or none for all of them, start this program again once per name. The exit code
 * tells whether a run failed, not whether a goal was missed, since goals are only printed.
 */
using System.Diagnostics;
using System.Globalization;
using Bench;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Keeps its entries in order, which sets the order of a full run and of the names in the error
// message.
OrderedDictionary<string, Action> measurements = new()
{
    ["start"] = WindowFigures.Start,
    ["idle"] = WindowFigures.StillStorePage,
    ["sample"] = WindowFigures.SampleGame,
    ["video"] = WindowFigures.Video,
    ["download"] = WindowFigures.Download,
    ["frames"] = FrameFigures.FrameTimes,
    ["click"] = FrameFigures.NewBackground,
    ["size"] = GrowthFigures.GameSize,
    ["scenes"] = GrowthFigures.SceneChanges,
    ["trips"] = GrowthFigures.Trips,
    ["backend"] = StoreSizeFigures.BackendQueries,
    ["store-scroll"] = StoreSizeScrollFigures.Scrolling,
    ["oru-home"] = StoreSizeFigures.OruHome,
    ["tovaro-home"] = StoreSizeFigures.TovaroHome,
    ["oru-search"] = StoreSizeFigures.OruSearches,
    ["tovaro-search"] = StoreSizeFigures.TovaroSearches,
    ["tovaro-home-scroll"] = StoreSizeFigures.TovaroHomeFirstScroll,
    ["tovaro-search-scroll"] = StoreSizeFigures.TovaroSearchFirstScroll,
    [StoreSizeGameFigures.Name] = StoreSizeGameFigures.GameFromStore,
};

// The game figure runs each store in a process of its own, named by its catalogue.
if (args is [StoreSizeGameFigures.Name, var catalogue])
{
    // Tested before the names are checked, because a catalogue is not the name of a figure and
    // would be refused.
    StoreSizeGameFigures.PlayFromStore(catalogue);
    return 0;
}

if (args.Except(measurements.Keys).Any())
{
    Console.Error.WriteLine($"The figures are: {string.Join(' ', measurements.Keys)}");
    return 1;
}

if (args is [var only])
{
    // Children are started with exactly one name and so end here, without starting others.
    measurements[only]();
    return 0;
}

// Each in a process of its own, so that none inherits another's memory.
var status = 0;
foreach (var name in args.Length > 0 ? args : [.. measurements.Keys])
{
    using var process = Process.Start("dotnet", [typeof(Report).Assembly.Location, name]);
    process.WaitForExit();
    // A failed figure does not stop the later ones, but its bits stay set.
    status |= process.ExitCode;
}

return status == 0 ? 0 : 1;
