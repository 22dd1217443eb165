using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Stage.Web;

/// <summary>The end of a <see cref="WebRequest"/>.</summary>
/// <param name="Result">How it ended.</param>
/// <param name="Status">The HTTP status; 0 when no whole reply arrived.</param>
/// <param name="Error">What went wrong; empty on success.</param>
/// <param name="Body">The body as it was received, in one piece or several; empty when it went to a file.</param>
public sealed record WebResponse(WebResult Result, int Status, string Error, ReadOnlySequence<byte> Body)
{
    private byte[]? bytes;

    public WebResponse(WebResult result, int status, string error, byte[] bytes)
        : this(result, status, error, new ReadOnlySequence<byte>(bytes)) => this.bytes = bytes;

    public bool Succeeded => Result == WebResult.Success;

    /// <summary>The body as one array, joined on first use when it came in pieces. A long body is better read where it lies.</summary>
    public byte[] Bytes => bytes ??= Body.IsSingleSegment && MemoryMarshal.TryGetArray(Body.First, out var whole)
        && whole is { Offset: 0, Array: { } array } && whole.Count == array.Length
            ? array
            : Body.ToArray();

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
