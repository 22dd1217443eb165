/*
 * Turns an SVG drawing into a short MP4 clip with sound. FromSvg renders the frames in parallel as
 * numbered JPEG files in a temporary folder, where At moves the rising elements to their place for
 * each frame's time. Encode then runs FFmpeg in that folder, which joins the frames with a
 * generated chime, and returns the bytes of the clip.
 */
using System.Diagnostics;
using System.Xml.Linq;
using SkiaSharp;

namespace Packer.Games;

/// <summary>
/// Films a drawing: its elements with a "data-rise" attribute float up by that many units a second, to a chime.
/// </summary>
internal static class Clips
{
    private const int Seconds = 6;
    private const int FrameRate = 24;
    /// <summary>
    /// A note starts every 1.5 seconds, fades in within 5 milliseconds and dies away. The pitches
    /// go 440, 550, 660 and back to 440 hertz, so six seconds hold four notes.
    /// </summary>
    private const string Chime = "0.2*exp(-3*mod(t,1.5))*min(1,200*mod(t,1.5))*sin(2*PI*t*(440+110*mod(floor(t/1.5),3)))";

    public static byte[] FromSvg(string file)
    {
        var folder = Directory.CreateTempSubdirectory("oru-clip-");
        try
        {
            // Each frame loads its own copy of the drawing, because At changes the tree it is
            // given and the frames run at the same time.
            Parallel.For(0, Seconds * FrameRate, frame => File.WriteAllBytes(Path.Combine(folder.FullName, $"{frame}.jpg"),
                Pictures.FromSvg(At(XElement.Load(file), (double)frame / FrameRate), SKEncodedImageFormat.Jpeg)));
            return Encode(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string At(XElement drawing, double time)
    {
        // The list is taken first because setting attributes changes the tree being searched. A
        // rise of 30 at 0.5 seconds gives translate(0 -15.00), which replaces any transform the
        // element had; the invariant format keeps the decimal point that SVG needs.
        foreach (var rise in drawing.Descendants().Attributes("data-rise").ToList())
            rise.Parent!.SetAttributeValue("transform", FormattableString.Invariant($"translate(0 {-(double)rise * time:F2})"));
        return drawing.ToString();
    }

    private static byte[] Encode(string folder)
    {
        // The quotes around the chime keep its commas from ending the filter. The scale filter
        // turns the full colour range of JPEG into the limited range usual in video.
        string[] arguments =
        [
            "-v", "error", "-nostdin", "-framerate", $"{FrameRate}", "-i", "%d.jpg",
            "-f", "lavfi", "-i", $"aevalsrc='{Chime}':d={Seconds}",
            "-vf", "scale=out_range=tv", "-pix_fmt", "yuv420p", "clip.mp4",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { WorkingDirectory = folder })!;
        encoder.WaitForExit();
        return encoder.ExitCode == 0
            ? File.ReadAllBytes(Path.Combine(folder, "clip.mp4"))
            : throw new InvalidOperationException("FFmpeg could not encode the sample clip.");
    }
}
