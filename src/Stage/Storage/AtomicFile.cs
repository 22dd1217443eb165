using System.Security.Cryptography;
using System.Text;

namespace Stage.Storage;

/// <summary>
/// Replaces a file whole or not at all: the content is written beside it, flushed to disk and renamed over it.
/// Failures are thrown as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> and leave the old file as it was.
/// </summary>
public sealed class AtomicFile : IDisposable
{
    private static readonly Lock[] Gates = [.. Enumerable.Range(0, 16).Select(_ => new Lock())];

    private readonly string path;
    private readonly FileStream draft;
    private readonly DraftStream stream;
    private bool committed;

    /// <summary>Starts a draft of the file, creating its folder. Disposing without <see cref="Commit"/> discards it.</summary>
    public AtomicFile(string path, bool ownerOnly = false)
    {
        this.path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        draft = new FileStream(DraftPath(this.path), options);
        stream = new DraftStream(draft);
    }

    public Stream Stream => stream;

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Safe on any thread: writers of one file take turns.</summary>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        lock (Gates[(uint)Path.GetFullPath(path).GetHashCode(StringComparison.Ordinal) % Gates.Length])
        {
            using var file = new AtomicFile(path, ownerOnly);
            write(file.Stream);
            file.Commit();
        }
    }

    /// <summary>Whether an exception says that the disk refused, rather than that the code is wrong.</summary>
    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Keeps an unreadable file under the name "*.broken", so that a new one can start without destroying it.</summary>
    public static void SetAside(string path, string reason)
    {
        try
        {
            File.Move(path, path + ".broken", overwrite: true);
            Log.Error($"{path} cannot be read and was set aside: {reason}");
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"{path} cannot be read ({reason}) or set aside ({failure.Message})");
        }
    }

    public void Commit()
    {
        // A writer wrapped around the stream may have closed it already.
        using (var written = draft.CanWrite ? draft : new FileStream(draft.Name, FileMode.Open, FileAccess.Write))
        {
            written.Flush(flushToDisk: true);
        }

        File.Move(draft.Name, path, overwrite: true);
        committed = true;
    }

    public void Dispose()
    {
        draft.Dispose();
        if (!committed)
        {
            File.Delete(draft.Name);
        }
    }

    // The name is fixed per file, so that the next try reuses what a killed process left behind,
    // and short, because the file's own name may already be as long as the file system allows.
    private static string DraftPath(string path)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFileName(path)));
        return Path.Combine(Path.GetDirectoryName(path)!, $".{Convert.ToHexStringLower(digest, 0, 8)}.part");
    }
}
