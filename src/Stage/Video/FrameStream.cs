using SkiaSharp;
using Stage.Drawing;

namespace Stage.Video;

/// <summary>A clip's frames from one of them on. The decoder waits on its pipe, so it never runs far ahead.</summary>
internal sealed class FrameStream(ClipFile file, int first) : IDisposable
{
    // WebM rounds its time stamps to milliseconds, which can put a frame just before its own time.
    private const double Leeway = 0.002;

    private readonly SKImageInfo format = Picture.Format(file.FrameSize.Width, file.FrameSize.Height, SKAlphaType.Opaque);
    private readonly Decoder decoder = Decoder.Start(file.Path, Math.Max(first / file.FrameRate - Leeway, 0),
        "-map", "0:v:0", "-f", "rawvideo", "-pix_fmt", "bgra", "-vf",
        FormattableString.Invariant($"fps={file.FrameRate}:start_time=0,scale={file.FrameSize.Width}:{file.FrameSize.Height}"));

    private int next = first;

    public string Complaint => decoder.Complaint;

    /// <summary>Blocks for a frame, dropping those before it. Null when the clip ends first.</summary>
    public unsafe Picture? Read(int frame)
    {
        using var pixels = SKData.Create(format.BytesSize);
        for (; next <= frame; next++)
        {
            if (decoder.Read(new Span<byte>((void*)pixels.Data, format.BytesSize)) < format.BytesSize)
                return null;
        }

        return new Picture(SKImage.FromPixels(format, pixels));
    }

    public void Dispose() => decoder.Dispose();
}
