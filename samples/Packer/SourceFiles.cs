namespace Packer;

/// <summary>Lists a folder of sources.</summary>
internal static class SourceFiles
{
    /// <summary>Relative paths with forward slashes, in a fixed order.</summary>
    public static IEnumerable<string> In(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
}
