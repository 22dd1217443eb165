/*
 * Keeps two positions: the one the caller asked for, and the one that the entry's content has
 * reached. Seeking moves only the first; the next read brings the content level with it, then
 * reads and advances both. Content is touched under the package's lock, because all entries share
 * one file position. Closing reports back to the package, which shuts its archive once it is
 * disposed and no stream is open.
 */
using System.IO.Compression;

namespace Stage.Packages;

/// <summary>
/// One asset of a <see cref="Package"/> as a seekable stream. A compressed entry can only be read forwards, so going
/// back in it starts it again.
/// </summary>
internal sealed class AssetStream(Package package, ZipArchiveEntry entry) : Stream
{
    /// <summary>
    /// Opened while Package.OpenRead holds the lock, and a failure here is logged there, before the
    /// stream is counted as open.
    /// </summary>
    private Stream content = entry.Open();
    private long contentPosition;
    private bool closed;

    public override bool CanRead => !closed;

    public override bool CanSeek => !closed;

    public override bool CanWrite => false;

    public override long Length => entry.Length;

    public override long Position
    {
        get;
        // A position past the end is accepted; reading there gives 0 bytes.
        set => field = value >= 0 ? value : throw new IOException("Cannot seek to before the start of an asset.");
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (Position >= Length || buffer.IsEmpty)
        {
            return 0;
        }

        CatchUp();
        // May return less than was asked for even before the end, so callers must loop or use
        // ReadExactly.
        var count = ReadContent(buffer[..(int)Math.Min(buffer.Length, Length - Position)]);
        Position += count;
        return count;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = offset + origin switch
    {
        SeekOrigin.Begin => 0,
        SeekOrigin.Current => Position,
        _ => Length,
    };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        lock (package.Gate)
        {
            // The flag lets a second Dispose pass without lowering the package's count of open
            // streams twice.
            if (disposing && !closed)
            {
                closed = true;
                content.Dispose();
                package.StreamClosed();
            }
        }

        base.Dispose(disposing);
    }

    private void CatchUp()
    {
        if (contentPosition == Position)
        {
            return;
        }

        lock (package.Gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            if (content.CanSeek)
            {
                contentPosition = content.Position = Position;
            }
            else if (contentPosition > Position)
            {
                // Going back from 100,000 to 40,000 reopens the entry at 0, and the loop below
                // then skips 16,384, 16,384 and 7,232 bytes.
                content.Dispose();
                content = entry.Open();
                contentPosition = 0;
            }
        }

        Span<byte> skipped = stackalloc byte[16 * 1024];
        while (contentPosition < Position)
        {
            // Takes the lock anew for each piece, so other streams can read in between.
            ReadContent(skipped[..(int)Math.Min(skipped.Length, Position - contentPosition)]);
        }
    }

    // Reads are kept short, so that loading a large picture never keeps the sound thread waiting for the lock.
    private int ReadContent(Span<byte> buffer)
    {
        lock (package.Gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            var count = content.Read(buffer[..Math.Min(buffer.Length, 256 * 1024)]);
            contentPosition += count;
            // Both callers ask for at least one byte within Length, so 0 means that the data ended
            // early; without the throw, the skipping loop would never finish.
            return count > 0 ? count : throw new InvalidDataException($"{entry.FullName} is shorter than it claims.");
        }
    }
}
