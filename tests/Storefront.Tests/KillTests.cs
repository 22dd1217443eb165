using System.Globalization;
using Render.Models.Db;
using Stage;
using Tests.Support;
using Xunit.Abstractions;
using static Storefront.CommonUtilities;
using Probe = FaultProbe.Package;

namespace Storefront.Tests;

/// <summary>
/// Kills a process that saves slots, downloads packages and changes the book of installed packages, at random moments,
/// and looks at what it left behind. The kills are real, so they fall where the system's clock puts them: the test waits
/// for the child, not for the stage. A handful runs with the other tests; for the full campaign, run it by hand with
/// ORU_KILLS=200 (and ORU_KILL_SEED to try other moments):
/// ORU_KILLS=200 dotnet test tests/Storefront.Tests --filter KillTests
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("oru-kills-").FullName;

    // What the child had announced as done, by slot or by package.
    private readonly List<string> savedSlots = [];
    private readonly Dictionary<string, bool> installed = [];
    private int killsInAWrite;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void After_every_kill_each_earlier_slot_loads_and_no_half_package_counts_as_installed()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("ORU_KILLS"), out var asked) ? asked : 6;
        var random = new Random(int.TryParse(Environment.GetEnvironmentVariable("ORU_KILL_SEED"), out var seed) ? seed : 9);
        for (var kill = 0; kill < kills; kill++)
        {
            using var child = ChildProcess.OfProject(null, "FaultProbe", folder, $"run{kill}");
            Assert.Equal("ready", child.ReadLine());
            var inFlight = Record(child.KillAfter(TimeSpan.FromMilliseconds(random.Next(0, 1500))));
            Inspect(kill, inFlight);
        }

        output.WriteLine($"{kills} kills, {killsInAWrite} of them in a write; {savedSlots.Count} slots saved, " +
            $"{installed.Count(entry => entry.Value)} packages installed at the end");
        Assert.True(savedSlots.Count > kills, $"Only {savedSlots.Count} slots were saved before {kills} kills.");
        Assert.Contains(true, installed.Values);
    }

    /// <summary>Notes what the lines announce, and gives the packages that the child may have been changing at its end.</summary>
    private HashSet<string> Record(string[] lines)
    {
        HashSet<string> inFlight = [];
        foreach (var words in lines.Select(line => line.Split(' ')))
        {
            switch (words)
            {
                case ["saved", var slot]:
                    savedSlots.Add(slot);
                    break;
                case ["installed" or "deleted", _, var package]:
                    installed[package] = words[0] == "installed";
                    break;
                case ["not", ..]:
                    Assert.Fail($"The child failed to store something: {string.Join(' ', words)}");
                    break;
            }
        }

        // Its last step may have reached the disk without being announced.
        if (lines.LastOrDefault()?.Split(' ') is ["saved", var last])
        {
            var step = int.Parse(last.Split('-')[1], CultureInfo.InvariantCulture);
            inFlight.Add(BookId(step % Probe.Listings + 1, step % 2 == 0));
        }

        return inFlight;
    }

    private void Inspect(int kill, HashSet<string> inFlight)
    {
        killsInAWrite += Directory.GetFiles(folder, ".*.part", SearchOption.AllDirectories).Length > 0 ? 1 : 0;
        using var host = new HeadlessHost(folder);
        LocalDb.Init(Probe.GameUuid);
        Assert.All(savedSlots, slot => Assert.True(Db.Load(slot) is not null, $"Slot {slot} is lost after kill {kill}."));
        var book = LoadDownloadABData();
        Assert.Empty(host.Errors);

        foreach (var package in Directory.GetFiles(PackageFolder, "*.ab"))
        {
            Assert.True(File.ReadAllBytes(package).AsSpan().SequenceEqual(Probe.Bytes), $"{package} is not whole after kill {kill}.");
        }

        foreach (var (package, isInstalled) in installed.Where(entry => !inFlight.Contains(entry.Key)))
        {
            var (storeId, isTrial) = (int.Parse(package.Split('_')[^1], CultureInfo.InvariantCulture), package.StartsWith("Trial_", StringComparison.Ordinal));
            Assert.True(isInstalled == (isTrial ? CheckTrialInstalled(storeId) : IsInstalled(storeId)), $"{package} after kill {kill}");
            Assert.Equal(isInstalled, book.Any(entry => entry.ID == package));
        }
    }

    // Checking the official package would delete the trial beside it, which the child still counts on.
    private static bool IsInstalled(int storeId) => File.Exists(PackagePath(storeId, isTrial: false));
}
