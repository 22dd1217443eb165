using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Tests.Support;

/// <summary>A clip of three seconds at ten frames a second, with a steady tone. Frame n is grey of the level 8n.</summary>
public static class GeneratedClip
{
    private static readonly ConcurrentDictionary<string, byte[]> Made = new();

    /// <param name="container">"mp4" for H.264 and AAC, "webm" for VP9 and Opus.</param>
    public static byte[] Bytes(string container = "mp4") => Made.GetOrAdd(container, Encode);

    public static int FrameOf(SKColor shown) => (int)Math.Round(shown.Green / 8.0);

    private static byte[] Encode(string container)
    {
        var (video, audio) = container == "mp4" ? ("libx264", "aac") : ("libvpx-vp9", "libopus");
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.{container}");
        using var encoder = Process.Start("ffmpeg",
        [
            "-v", "error", "-nostdin", "-f", "lavfi", "-i", "color=s=64x64:r=10:d=3,format=gbrp,geq=r=8*N:g=8*N:b=8*N",
            "-f", "lavfi", "-i", "sine=d=3", "-pix_fmt", "yuv420p", "-crf", "8", "-c:v", video, "-c:a", audio, file,
        ]);
        encoder.WaitForExit();
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }
}
