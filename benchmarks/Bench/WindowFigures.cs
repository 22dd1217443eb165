/*
 * Measures the program from outside, by the pixels of a virtual screen and the processor time and
 * memory of its process, and prints the figures. Start and Download go through Launch, which runs
 * the program with a screen and data folder of its own and waits for the game's first picture. The
 * store and sample measures drive a window and its twin through MirroredApp before they read the
 * process. Video plays a clip whose corner changes shade from frame to frame and counts the
 * changes seen; making that clip needs ffmpeg on the path.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;
using Tests.Support;
using Tests.Support.Stories;
using Tests.Support.Windows;
using static Bench.Report;
using static Tests.Support.Stories.Story;

namespace Bench;

/// <summary>Figures of the real program in a real window, seen from outside.</summary>
internal static class WindowFigures
{
    /// <summary>
    /// Seven shades take the luma from 50 to 50 + 6 * 28 = 218, inside video's range of 16 to 235.
    /// An eighth would need 246.
    /// </summary>
    private const int CornerShades = 7;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static void Start()
    {
        var game = PackedSamples.Game;
        Print("process start to the sample's first frame", Median(7, () => Launch(game).Seconds), "s", 1);
    }

    public static void StillStorePage()
    {
        // The window and its twin have separate back ends, so an account signed up in one is not
        // already there for the other.
        using var backend = new BackendProcess();
        using var twinsBackend = new BackendProcess();
        using var app = new MirroredApp(() => Journeys.StartStore(twinsBackend), "--backend", backend.GraphQLUrl);
        Journeys.SignUp(path => app.Click(path), app.Fill);
        app.Click("ImageGame");
        PrintProcessorUse("a still store page", app.Program);
    }

    public static void SampleGame()
    {
        using var app = new MirroredApp(Journeys.StartSample, "--game", PackedSamples.Game);
        app.Click(RunningGame.ObjectOf("speak-1"));
        app.Click(RunningGame.ObjectOf("start"));
        while (RunningGame.SceneId != "credits")
        {
            if (RunningGame.Find("line") is null)
            {
                // A clip or a title card: the window is given the time that the twin has had.
                Thread.Sleep(5000);
            }
            else
            {
                // The window must have caught up with the line before it is measured or clicked
                // on.
                app.WaitToSee(RunningGame.ObjectOf("line"));
            }

            if (RunningGame.SceneId is "evening-2" or "evening-3")
            {
                // This comes before the click that moves on, so the line stays up for the twenty
                // seconds that the measuring takes.
                PrintProcessorUse(RunningGame.Find("mei") is null ? "a waiting line" : "a line with a moving character", app.Program);
            }

            app.Click(Journeys.WayOn());
        }

        app.WaitToSee(RunningGame.ObjectOf("to-title"));
        // The peak is read after the last scene but while the process still runs, so it covers the
        // whole play.
        Print("resident memory, peak through the sample", app.Program.Usage.PeakWorkingSet64 / Megabyte, "MB", 200);
    }

    public static void Video()
    {
        // At 30 frames a second this is a clip of 30 seconds.
        const int Frames = 900;
        using var scratch = new ScratchFolder();
        Game(Scene(Element("video", "clip").With("url: '/clip.mp4', mode: 'video', repeat: '0'").At(0, 0, 1920, 1080)).Staying())
            .With("appMaterials: [{ upload: { path: '/clip.mp4', meta: {} } }]")
            .Asset("clip.mp4", CountingClip(scratch["clip.mp4"], Frames))
            .WritePackage(scratch["game.ab"]);
        using var screen = new VirtualScreen(1920, 1080);
        using var app = ChildProcess.OfProject(
            screen.Display, "App", "--game", scratch["game.ab"], "--data", scratch["data"], "--window", "1920x1080");

        // A shade of 0 stands for nothing seen yet. The stopwatch starts again at each change of
        // shade, so the loop allows two minutes for the first frame and then ends once two seconds
        // pass without a change.
        var (seen, shade, still) = (0, (byte)0, Stopwatch.StartNew());
        while (still.Elapsed < (seen == 0 ? Patience : TimeSpan.FromSeconds(2)))
        {
            // The pixel lies in the middle of the clip's 200 unit corner. Neighbouring shades are
            // about 33 apart in green, so a change of more than 10 is a new frame and not the
            // noise of compression.
            if (screen.Row(100, 100, 1)[0].Green is var now && Math.Abs(now - shade) > 10 && IsCornerShade(now))
            {
                (seen, shade, still) = (seen + 1, now, Stopwatch.StartNew());
            }

            // A frame stays up for about 33 ms, so looking every few milliseconds catches it.
            Thread.Sleep(2);
        }

        Print("frames dropped from a 1080p clip", 100.0 * (Frames - seen) / Frames, "%", 1, $"{seen} of {Frames} shown");
    }

    public static void Download()
    {
        // A ratio near 1 means that the peak does not grow with the size of the package.
        var (small, large) = (PeakOfDownload(megabytes: 10), PeakOfDownload(megabytes: 1024));
        Print("memory to download and start, 1 GB to 10 MB", large / small, "x", 1.1, $"{large:0} and {small:0} MB at the peak");
    }

    private static (double Seconds, double PeakMegabytes) Launch(string game)
    {
        // The program is declared last and so disposed first, before the folder and the screen
        // that it uses.
        using var screen = new VirtualScreen();
        using var scratch = new ScratchFolder();
        var waited = Stopwatch.StartNew();
        using var app = ChildProcess.OfProject(screen.Display, "App", "--game", game, "--data", scratch["data"]);

        // A game from the network is first waited for behind the loading picture, which is not yet the game.
        var downloaded = Path.Combine(scratch["data"], "downloaded-game.ab");
        var fromNetwork = game.StartsWith("http", StringComparison.Ordinal);
        while (screen.Row(200, 200, 1200).All(colour => colour == SKColors.Black) || (fromNetwork && !File.Exists(downloaded)))
        {
            // The throw sits inside the argument: the wait ends with an exception once two minutes
            // have passed or the program has ended, and otherwise looks again after 2 ms.
            Thread.Sleep(waited.Elapsed < Patience && !app.HasEnded ? 2 : throw new TimeoutException("The game never showed."));
        }

        var seconds = waited.Elapsed.TotalSeconds;
        // The time is already taken, so these two seconds count only towards the memory peak.
        Thread.Sleep(2000);
        return (seconds, app.Usage.PeakWorkingSet64 / Megabyte);
    }

    private static void PrintProcessorUse(string where, ChildProcess app)
    {
        var span = TimeSpan.FromSeconds(10);
        // The first ten seconds let the work of the last click die down; only the second ten are
        // measured. Processor time of 0.3 s in that span prints as 3%, and several busy cores can
        // pass 100%.
        Thread.Sleep(span);
        var before = app.Usage.TotalProcessorTime;
        Thread.Sleep(span);
        Print($"processor at {where}", 100 * (app.Usage.TotalProcessorTime - before) / span, "%", 3);
    }

    // What the screen shows before and after the clip is not counted as one of its frames.
    private static bool IsCornerShade(byte green) =>
        Enumerable.Range(0, CornerShades).Any(step => Math.Abs(green - ((CornerLuma(step) - 16) * 255 / 219.0)) < 8);

    /// <summary>
    /// Step 1 has luma 78, which the screen shows as (78 - 16) * 255 / 219 = 72.2, so IsCornerShade
    /// takes greens from 65 to 80 for it.
    /// </summary>
    private static int CornerLuma(int step) => 50 + (step * 28);

    // A busy picture whose corner takes another shade of grey in every frame. The corner must be made plain YUV before it is
    // shaded, or it comes out clear and the overlay leaves the busy picture as it is.
    private static byte[] CountingClip(string file, int frames)
    {
        // The quotes keep the comma inside mod() from ending the filter. Frame 8 gets 50 + 1 * 28
        // = 78, and chroma of 128 makes it grey.
        var picture = "testsrc2=s=1920x1080:r=30[busy];"
            + $"color=s=200x200:r=30,format=yuv420p,geq=lum='{CornerLuma(0)}+mod(N,{CornerShades})*{CornerLuma(1) - CornerLuma(0)}':cb=128:cr=128[corner];[busy][corner]overlay";
        using var encoder = Process.Start(
            "ffmpeg", ["-v", "error", "-filter_complex", picture, "-frames:v", $"{frames}", "-preset", "veryfast", file]);
        // The file is complete only once the encoder has ended.
        encoder.WaitForExit();
        return File.ReadAllBytes(file);
    }

    private static double PeakOfDownload(int megabytes)
    {
        using var scratch = new ScratchFolder();
        File.Copy(PackedSamples.Game, scratch["game.ab"]);
        using (var package = ZipFile.Open(scratch["game.ab"], ZipArchiveMode.Update))
        {
            // Stored without compression, the padding keeps its full size in the package; its
            // zeros would otherwise shrink to almost nothing. The archive is written out when the
            // block closes, before the file is served.
            using var padding = package.CreateEntry("padding", CompressionLevel.NoCompression).Open();
            padding.SetLength(megabytes * (long)Megabyte);
        }

        // Port 0 lets the system choose a free port, which LocalEndpoint tells once the listener
        // has started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task.Run(() => ServeOnce(server, scratch["game.ab"]));
        return Launch($"http://{server.LocalEndpoint}/game.ab").PeakMegabytes;
    }

    private static void ServeOnce(TcpListener server, string path)
    {
        using var client = server.AcceptTcpClient();
        using var file = File.OpenRead(path);
        using var connection = client.GetStream();
        // The request is read but not looked at: whatever is asked for, the answer is the package.
        // One connection is served, then closed.
        connection.ReadAtLeast(new byte[4096], 1);
        connection.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {file.Length}\r\n\r\n"));
        file.CopyTo(connection);
    }
}
