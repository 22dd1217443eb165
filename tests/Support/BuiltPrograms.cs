/*
 * Finds a program's dll by its place relative to the tests' own output folder, and runs it under
 * dotnet with its standard streams redirected.
 */
using System.Diagnostics;

namespace Tests.Support;

/// <summary>Starts the solution's other programs, which are built beside the tests in artifacts/bin/NAME/CONFIGURATION.</summary>
internal static class BuiltPrograms
{
    private static readonly DirectoryInfo OwnFolder = new(AppContext.BaseDirectory);

    /// <summary>
    /// Climbs from CONFIGURATION past NAME and bin to artifacts.
    /// </summary>
    public static string ArtifactsFolder => OwnFolder.Parent!.Parent!.Parent!.FullName;

    /// <summary>
    /// The caller must keep reading both outputs, or a full pipe blocks the program.
    /// </summary>
    public static Process Start(string name, params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(ArtifactsFolder, "bin", name, OwnFolder.Name, $"{name}.dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
