using Render.Models.Db;
using Tests.Support;
using static Storefront.CommonUtilities;
using Probe = FaultProbe.Package;

namespace Storefront.Tests;

/// <summary>
/// Saves and downloads on a disk that refuses to take more, for real: a child process that may write nothing more to any
/// file, as on a full disk, or whose data folder is mounted read-only (made read-only by its mode when we are not root).
/// </summary>
public sealed class RefusingDiskTests : IDisposable
{
    private static readonly Dictionary<string, string> Troubles = new()
    {
        // Without the trap, writing past the limit would kill the process instead of failing the write. The runtime's
        // own double mapping of code is backed by a file, which the limit would refuse as well.
        ["full"] = "trap '' XFSZ; ulimit -f 16; export DOTNET_EnableWriteXorExecute=0",
        ["read-only"] = "if [ \"$(id -u)\" = 0 ]; then exec unshare --mount sh -c " +
            "'mount --bind \"$0\" \"$0\" && mount -o remount,ro,bind \"$0\" && exec \"$@\"' \"$0\" \"$@\"; " +
            "else chmod -R a-w \"$0\"; fi",
    };

    private readonly string folder = Directory.CreateTempSubdirectory("oru-refusing-").FullName;

    public void Dispose()
    {
        using (var giveBack = new ChildProcess(null, "chmod", "-R", "u+w", folder))
        {
            giveBack.WaitForExit();
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void Every_step_fails_with_the_reason_and_the_earlier_slots_and_packages_stay_whole(string trouble)
    {
        Assert.All(Run(":", "before").Lines.Skip(1), line => Assert.DoesNotContain("not", line));
        var earlier = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

        var (lines, errors) = Run(Troubles[trouble], "after");

        Assert.Equal(["ready", "not saved after-0", "not installed 0 Trial_1", "not saved after-1", "not installed 1 2"], lines);
        Assert.Equal(4, errors.Length);
        Assert.All(errors, error => Assert.Matches(trouble == "full" ? "cannot grow any larger" : "Read-only file system", error));
        Assert.Contains($"Cannot write {Path.Combine(folder, Probe.GameUuid)}-sys", errors[0]);
        Assert.All(earlier, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Empty(Directory.GetFiles(folder, ".*.part", SearchOption.AllDirectories));

        using var host = new HeadlessHost(folder);
        LocalDb.Init(Probe.GameUuid);
        Assert.All(new[] { "before-0", "before-1" }, slot => Assert.NotNull(Db.Load(slot)));
        Assert.Equal(["Trial_1", "2"], LoadDownloadABData().Select(entry => entry.ID));
        Assert.True(CheckTrialInstalled(1) && CheckInstalled(2));
    }

    /// <summary>Runs two steps of the probe in a shell that first does what the trouble says.</summary>
    private (string[] Lines, string[] Errors) Run(string trouble, string name)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "FaultProbe.dll");
        using var child = new ChildProcess(null, "sh", "-c", $"{trouble}; exec \"$@\"", folder, "dotnet", probe, folder, name, "2");
        string[] lines = [.. Enumerable.Range(0, 5).Select(_ => child.ReadLine())];
        Assert.Equal(0, child.WaitForExit());
        return (lines, child.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
