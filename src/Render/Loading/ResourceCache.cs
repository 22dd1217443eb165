using System.Text;
using System.Text.RegularExpressions;
using Stage;
using Stage.Storage;

namespace Render.Loading;

/// <summary>Downloaded resources, kept for a week in files of the data folder that are named after their addresses.</summary>
internal static partial class ResourceCache
{
    private const int MaxNameBytes = 200;
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    public static byte[]? ReadFresh(string address)
    {
        try
        {
            return PathOf(address) is { } path && File.Exists(path) && Clock.UtcNow - File.GetLastWriteTimeUtc(path) < Lifetime
                ? File.ReadAllBytes(path)
                : null;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"Cannot read a cached resource: {failure.Message}");
            return null;
        }
    }

    /// <summary>Makes and writes the file on a worker thread.</summary>
    public static void Store(string address, Func<byte[]> content)
    {
        if (PathOf(address) is { } path)
        {
            WriteAsync(path, content).Forget();
        }
    }

    /// <summary>Makes and writes a file whole on a worker thread. A disk that fails is logged, and the file is left as it was.</summary>
    public static Task WriteAsync(string path, Func<byte[]> content) => Background.Run(() => Write(path, content()));

    private static void Write(string path, byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"Cannot cache a resource: {failure.Message}");
        }
    }

    // Saves and settings lie in the same folder, so a game's address must give a name that none of them can have.
    private static string? PathOf(string address)
    {
        var name = address.Replace('/', '_').Replace(':', '-');
        var isCacheName = WebOrMediaName().IsMatch(name) && !DatabaseName().IsMatch(name)
            && Encoding.UTF8.GetByteCount(name) <= MaxNameBytes && name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '\\']) < 0;
        return isCacheName ? Path.Combine(Device.DataFolder, name) : null;
    }

    [GeneratedRegex(@"^https?-__|\.(png|jpe?g|webp|gif|bmp|mp3|ogg|wav)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex WebOrMediaName();

    [GeneratedRegex("-(sys|db)[. ]*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DatabaseName();
}
