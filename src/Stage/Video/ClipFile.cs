/*
 * Copies a clip's stream into a temporary folder, then fills in length, rate, size and sound from
 * ffprobe's JSON report. Extract does both steps before it hands the object out, and the values
 * stay fixed from then on. FrameStream and Soundtrack decode from the copy, so the owner stops
 * them before disposing of this.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Stage.Video;

/// <summary>A clip copied out to a private folder, where FFmpeg can seek in it, and what it holds.</summary>
internal sealed class ClipFile : IDisposable
{
    private const double FastestRate = 30;
    private static readonly SKSizeI LargestFrame = new(1920, 1080);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("oru-video-");

    private ClipFile()
    {
    }

    public string Path => System.IO.Path.Combine(folder.FullName, "clip");

    public double Length { get; private set; }

    /// <summary>The rate and size at which frames are decoded.</summary>
    public double FrameRate { get; private set; }

    public SKSizeI FrameSize { get; private set; }

    public bool HasSound { get; private set; }

    public static ClipFile Extract(VideoClip clip)
    {
        var file = new ClipFile();
        try
        {
            // The inner block closes the copy, and so flushes it, before ffprobe reads it.
            using (var source = clip.Open() ?? throw new IOException("it is missing"))
            using (var copy = File.Create(file.Path))
                source.CopyTo(copy);
            file.Describe(JObject.Parse(Decoder.Probe(file.Path, "format=duration:stream=codec_type,width,height,r_frame_rate")));
            return file;
        }
        catch
        {
            // The caller never receives a failed file, so its folder has to be deleted here.
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Times past the end give the last frame: at 30 a second and a length of 2, second 2 becomes
    /// 1.9667 and frame 59. The 0.001 keeps a product such as 58.9999 from being cut down to the
    /// frame before.
    /// </summary>
    public int FrameAt(double seconds) => (int)(Math.Min(seconds, Math.Max(Length - 1 / FrameRate, 0)) * FrameRate + 0.001);

    public void Dispose() => folder.Delete(recursive: true);

    private static double Number(string? text) => double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void Describe(JObject report)
    {
        var streams = (report["streams"] as JArray ?? []).ToLookup(stream => (string?)stream["codec_type"]);
        var picture = streams["video"].FirstOrDefault() ?? throw new InvalidDataException("it has no picture");
        var (width, height) = ((int?)picture["width"] ?? 0, (int?)picture["height"] ?? 0);
        Length = Number((string?)report["format"]?["duration"]);
        // Written as a negation so that NaN is refused too.
        if (width <= 0 || height <= 0 || !(Length > 0))
            throw new InvalidDataException("it does not state its size and length");
        var rate = ((string?)picture["r_frame_rate"])?.Split('/') is [var frames, var seconds]
            ? Number(frames) / Number(seconds)
            : 0;
        // "30000/1001" gives about 29.97 and "60/1" is capped at 30; "0/0" gives NaN, which fails
        // the comparison and also ends as 30.
        FrameRate = rate > 0 ? Math.Min(rate, FastestRate) : FastestRate;
        FrameSize = new SKSizeI(Math.Min(width, LargestFrame.Width), Math.Min(height, LargestFrame.Height));
        HasSound = streams.Contains("audio");
    }
}
