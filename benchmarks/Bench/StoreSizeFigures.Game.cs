using System.Diagnostics;
using System.Globalization;
using Tests.Support;
using static Bench.Report;

namespace Bench;

/// <summary>A game started from the ORU home of a large catalogue against one started from the sample's.</summary>
internal static class StoreSizeGameFigures
{
    public const string Name = "oru-game";

    /// <summary>Each store in a process of its own, so that neither inherits the other's memory.</summary>
    public static void GameFromStore()
    {
        var large = PackedSamples.Grown(20_000);
        var sample = Alone(PackedSamples.Folder);
        var grown = Alone(large);
        Print("ORU resident memory in a game started from 20,000 titles, against 50", grown / sample, "x", 1.3,
            $"{grown:0} and {sample:0} MB");
    }

    /// <summary>Signs up, starts the first card's trial from its store page, and prints the memory once the game has settled.</summary>
    public static void PlayFromStore(string samples)
    {
        using var backend = BackendProcess.On(samples);
        using var host = new HeadlessHost();
        host.EnterStore(backend);
        host.Until(() => Stage.Scenes.FindAllByType<ORU.Listings.GameCard>().Any(card => card.IsShown && card.Listing is not null));
        host.ClickAndSettle("ImageGame");
        host.ClickAndSettle("ButtonPreviewDownloadTrial");
        host.ClickAndSettle("ButtonPreviewPlayTrial");
        host.Settle();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine(FormattableString.Invariant($"{Environment.WorkingSet / Megabyte} {GC.GetTotalMemory(forceFullCollection: true) / Megabyte}"));
    }

    private static double Alone(string samples)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [typeof(Report).Assembly.Location, Name, samples])
        {
            RedirectStandardOutput = true,
        })!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        Console.WriteLine($"  ({Path.GetFileName(samples)}: resident and managed heap, MB: {(lines.Length > 0 ? lines[^1] : "none")})");
        return lines.Length > 0 && double.TryParse(lines[^1].Split(' ')[0], CultureInfo.InvariantCulture, out var megabytes) ? megabytes : double.NaN;
    }
}
