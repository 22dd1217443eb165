namespace Stage.Storage;

/// <summary>
/// The stream that an <see cref="AtomicFile"/> hands out. A file system that takes no more than a certain size refuses the
/// write with an <see cref="ArgumentOutOfRangeException"/>; this turns it into the <see cref="IOException"/> of any other
/// refusal of the disk, which callers know to handle.
/// </summary>
internal sealed class DraftStream(FileStream file) : Stream
{
    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => file.CanWrite;

    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        Write(buffer.AsSpan(offset, count));
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            file.Write(buffer);
        }
        catch (ArgumentOutOfRangeException tooLarge)
        {
            throw Refusal(tooLarge);
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
    {
        ValidateBufferArguments(buffer, offset, count);
        return WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        try
        {
            await file.WriteAsync(buffer, cancellationToken);
        }
        catch (ArgumentOutOfRangeException tooLarge)
        {
            throw Refusal(tooLarge);
        }
    }

    public override void Flush() => file.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            file.Dispose();
        }

        base.Dispose(disposing);
    }

    private IOException Refusal(ArgumentOutOfRangeException tooLarge) =>
        new($"{file.Name} cannot grow any larger: {tooLarge.Message}", tooLarge);
}
