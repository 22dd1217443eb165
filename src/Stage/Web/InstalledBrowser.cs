namespace Stage.Web;

/// <summary>Finds a browser of the Chromium family, which is the kind that can render a page for us off-screen.</summary>
internal static class InstalledBrowser
{
    private const string None = "none";

    private static readonly string[] Commands =
        ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge", "brave-browser"];

    private static readonly string[] Places =
    [
        "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
        "/Applications/Chromium.app/Contents/MacOS/Chromium",
        "/Applications/Microsoft Edge.app/Contents/MacOS/Microsoft Edge",
        @"%ProgramFiles%\Google\Chrome\Application\chrome.exe",
        @"%ProgramFiles(x86)%\Microsoft\Edge\Application\msedge.exe",
    ];

    /// <param name="wanted">A path or a command; null for any browser, "none" for no browser.</param>
    public static string? Find(string? wanted)
    {
        var candidates = wanted switch
        {
            None => [],
            null or "" => Commands.SelectMany(OnSearchPath).Concat(Places.Select(Environment.ExpandEnvironmentVariables)),
            _ => OnSearchPath(wanted).Append(Path.GetFullPath(wanted)),
        };
        return candidates.FirstOrDefault(path => Path.IsPathFullyQualified(path) && File.Exists(path));
    }

    private static IEnumerable<string> OnSearchPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, command));
}
