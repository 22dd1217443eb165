using System.Buffers;

namespace Stage.Web;

/// <summary>
/// Takes a body of unknown length in pieces, and gives it as those pieces. A memory stream grows by doubling and
/// copies all it holds each time, then once more for its final array: for a store's list of tens of megabytes that was
/// several times the body in garbage, and a buffer of up to twice its size at the end. Here the pieces are the body.
/// </summary>
internal sealed class ReplyBuffer
{
    private const int LargestPiece = 1 << 20;

    private readonly List<byte[]> pieces = [];
    private int filledOfLast;

    public long Length { get; private set; }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            if (pieces.Count == 0 || filledOfLast == pieces[^1].Length)
            {
                // Small bodies stay small; large ones come in pieces that the runtime need not move.
                pieces.Add(new byte[Math.Min(Math.Max(bytes.Length, 4096) << Math.Min(pieces.Count, 8), LargestPiece)]);
                filledOfLast = 0;
            }

            var count = Math.Min(bytes.Length, pieces[^1].Length - filledOfLast);
            bytes[..count].CopyTo(pieces[^1].AsSpan(filledOfLast));
            filledOfLast += count;
            Length += count;
            bytes = bytes[count..];
        }
    }

    /// <summary>The body as it lies in its pieces, which are not copied again.</summary>
    public ReadOnlySequence<byte> ToSequence()
    {
        if (pieces.Count == 0)
        {
            return ReadOnlySequence<byte>.Empty;
        }

        var first = new Piece(pieces[0].AsMemory(0, pieces.Count == 1 ? filledOfLast : pieces[0].Length), 0);
        var last = first;
        for (var index = 1; index < pieces.Count; index++)
        {
            last = last.Append(pieces[index].AsMemory(0, index == pieces.Count - 1 ? filledOfLast : pieces[index].Length));
        }

        pieces.Clear();
        return new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
    }

    private sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> memory, long runningIndex) => (Memory, RunningIndex) = (memory, runningIndex);

        public Piece Append(ReadOnlyMemory<byte> memory)
        {
            var next = new Piece(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
