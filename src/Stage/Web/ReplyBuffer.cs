namespace Stage.Web;

/// <summary>
/// Takes a body of unknown length in pieces and gives it as one array of its final size. A memory stream grows by doubling and
/// copies all it holds each time, then once more for its final array: for a store's list of tens of megabytes that was
/// several times the body in garbage, and a buffer of up to twice its size at the end.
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

    public byte[] ToArray()
    {
        var body = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        var at = 0;
        foreach (var piece in pieces)
        {
            var count = Math.Min(piece.Length, body.Length - at);
            piece.AsSpan(0, count).CopyTo(body.AsSpan(at));
            at += count;
        }

        pieces.Clear();
        return body;
    }
}
