using System.IO.Compression;
using Stage.Storage;

namespace Stage.Packages;

/// <summary>
/// A ZIP archive of assets, opened without being read whole. Names match whatever their case. It may be read from any
/// thread, and a stream that is open stays readable after the package is disposed.
/// </summary>
public sealed class Package : IDisposable
{
    private const long LargestWholeRead = 512L << 20;

    // Deflate cannot do better, so an entry that claims more is lying about its size.
    private const long BestCompression = 1040;

    private readonly ZipArchive archive;
    private readonly long fileLength;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    private int openStreams;
    private bool disposed;

    private Package(FileStream file)
    {
        Path = file.Name;
        fileLength = file.Length;
        archive = new ZipArchive(file, ZipArchiveMode.Read);
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            entries.TryAdd(Normalized(entry.FullName), entry);
        }
    }

    public string Path { get; }

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>All entries share one file position, so every read holds this.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Opens a package file; a missing or broken one gives an error line and null.</summary>
    public static Package? Open(string path)
    {
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new Package(file);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            file?.Dispose();
            Log.Error($"Cannot open the package {path}: {failure.Message}");
            return null;
        }
    }

    public bool Has(string name) => entries.ContainsKey(Normalized(name));

    /// <summary>The asset's bytes; null when it is absent, and null with an error line when it is broken.</summary>
    public byte[]? ReadBytes(string name) => ReadWhole(name, stream =>
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)stream.Length);
        stream.ReadExactly(bytes);
        return bytes;
    });

    /// <summary>The asset as UTF-8 text without its byte-order mark; null as for <see cref="ReadBytes"/>.</summary>
    public string? ReadText(string name) => ReadWhole(name, stream => new StreamReader(stream, bufferSize: 1 << 16).ReadToEnd());

    /// <summary>A seekable stream over the asset, for the caller to dispose; null as for <see cref="ReadBytes"/>.</summary>
    public Stream? OpenRead(string name)
    {
        lock (Gate)
        {
            if (disposed || !entries.TryGetValue(Normalized(name), out var entry))
            {
                return null;
            }

            try
            {
                if (entry.Length < 0 || entry.CompressedLength > fileLength
                    || entry.Length / BestCompression > entry.CompressedLength)
                {
                    throw new InvalidDataException($"It claims an impossible size of {entry.Length} bytes.");
                }

                var stream = new AssetStream(this, entry);
                openStreams++;
                return stream;
            }
            catch (Exception failure) when (IsDamage(failure))
            {
                LogBroken(name, failure);
                return null;
            }
        }
    }

    public void Dispose()
    {
        lock (Gate)
        {
            disposed = true;
            CloseWhenUnused();
        }
    }

    internal void StreamClosed()
    {
        openStreams--;
        CloseWhenUnused();
    }

    private static string Normalized(string name) => name.Replace('\\', '/').TrimStart('/');

    private static bool IsDamage(Exception failure) =>
        failure is InvalidDataException or NotSupportedException or ArgumentException || AtomicFile.IsDiskFailure(failure);

    private T? ReadWhole<T>(string name, Func<Stream, T> read)
        where T : class
    {
        using var stream = OpenRead(name);
        try
        {
            return stream switch
            {
                null => null,
                { Length: > LargestWholeRead } =>
                    throw new InvalidDataException($"{stream.Length} bytes are too many to load at once."),
                _ => read(stream),
            };
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            LogBroken(name, failure);
            return null;
        }
    }

    private void LogBroken(string name, Exception failure) => Log.Error($"Cannot read {name} in {Path}: {failure.Message}");

    private void CloseWhenUnused()
    {
        if (disposed && openStreams == 0)
        {
            archive.Dispose();
        }
    }
}
