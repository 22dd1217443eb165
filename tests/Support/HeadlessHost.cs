using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Stage;
using Stage.Drawing;

namespace Tests.Support;

/// <summary>
/// Runs a fresh stage on the calling thread, with a manual clock and no display. A test plays the person: it clicks and
/// types, lets time pass, and looks at the pixels.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    public const int FrameMilliseconds = 20;

    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(60);

    // A whole second, so that what is counted in seconds, such as a token's age, never depends on when a test began.
    private readonly DateTimeOffset startTime = DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    private readonly List<(LogLevel Level, string Text)> log = [];
    private readonly bool ownsDataFolder;
    private SKSizeI landscapeSize = new(1920, 1080);
    private SKBitmap frame = new();
    private long clockReadings;

    /// <param name="dataFolder">A folder that outlives the host; without one it has a temporary folder of its own.</param>
    public HeadlessHost(string? dataFolder = null)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder is null
            ? Directory.CreateTempSubdirectory("oru-test-").FullName
            : Directory.CreateDirectory(dataFolder).FullName;
        ScreenSize = landscapeSize;
        Log.Written += Record;
        Loop = StageLoop.Start(this);
    }

    public StageLoop Loop { get; }

    public string DataFolder { get; }

    public string ShippedFolder { get; set; } = AppContext.BaseDirectory;

    public string Language { get; set; } = "en-US";

    public bool IsOnline { get; set; } = true;

    public string Clipboard { get; set; } = "";

    /// <summary>What the disk is said to have free, whatever the real one has.</summary>
    public long FreeDiskSpace { get; set; } = 64L << 30;

    public bool FullScreen { get; set; }

    public SKSizeI ScreenSize { get; private set; }

    public SKSizeI PortraitSize { get; set; } = new(585, 1266);

    /// <summary>Moves the wall clock on by a tick at every reading, as a real one moves between two readings.</summary>
    public bool ClockTicksWhenRead { get; set; }

    public DateTimeOffset UtcNow =>
        startTime.AddSeconds(Clock.Now).AddTicks(ClockTicksWhenRead ? Interlocked.Increment(ref clockReadings) : 0);

    public bool AcceptsText { get; private set; }

    /// <summary>Turn it off to see the app while a request or a download is still under way.</summary>
    public bool WaitsForBackground { get; set; } = true;

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Set it to have the system browser fail to start, as on a machine that has none.</summary>
    public bool BrowserFails { get; set; }

    public List<string> LogLines => Logged(_ => true);

    public List<string> Errors => Logged(level => level == LogLevel.Error);

    /// <summary>The errors, but for the line with which the ORU store's lists say that they load again, written as one.</summary>
    public List<string> Faults => [.. Errors.Where(error => !error.StartsWith("刷新 ", StringComparison.Ordinal))];

    /// <summary>
    /// The errors logged with where they were thrown that no failure of the back end explains: faults of the app's own.
    /// A back-end failure may be logged where it surfaced.
    /// </summary>
    public List<string> Crashes => [.. Errors.Where(error =>
        error.Contains("\n   at ", StringComparison.Ordinal) && !error.Contains("BackendException", StringComparison.Ordinal))];

    public int? ExitStatus => Loop.ExitStatus;

    /// <summary>The screen as it is now. The bitmap stays the host's.</summary>
    public SKBitmap Frame
    {
        get
        {
            Draw();
            return frame;
        }
    }

    /// <summary>Runs frames. Before each, work that takes real time is given the time that it needs.</summary>
    public void Step(int frames = 1)
    {
        for (var count = 0; count < frames; count++)
        {
            RunFrame(FrameMilliseconds);
        }
    }

    public void Advance(int milliseconds)
    {
        for (var left = milliseconds; left > 0; left -= FrameMilliseconds)
        {
            RunFrame(Math.Min(left, FrameMilliseconds));
        }
    }

    /// <summary>Runs frames until a condition holds, and fails if that takes longer than the limit on the stage's clock.</summary>
    public void Until(
        Func<bool> condition,
        int limitMilliseconds = 30_000,
        [CallerArgumentExpression(nameof(condition))] string? text = null)
    {
        for (var passed = 0; !condition(); passed += FrameMilliseconds)
        {
            if (passed >= limitMilliseconds)
            {
                throw new TimeoutException($"Still not so after {passed} ms: {text}\nErrors: {string.Join('\n', Errors)}");
            }

            Step();
        }
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void ClearLog()
    {
        lock (log)
        {
            log.Clear();
        }
    }

    /// <summary>Draws what changed since the last call, as the window would.</summary>
    /// <returns>The part of the screen that was drawn.</returns>
    public SKRectI Draw()
    {
        if (frame.Info.Size != ScreenSize)
        {
            frame.Dispose();
            frame = new SKBitmap(Picture.Format(ScreenSize.Width, ScreenSize.Height, SKAlphaType.Opaque));
            Loop.ForgetDrawnFrame();
        }

        using var canvas = new SKCanvas(frame);
        return Loop.DrawChanges(canvas);
    }

    /// <param name="point">Screen pixels from the bottom left corner.</param>
    public SKColor PixelAt(Vector2 point) =>
        Frame.GetPixel((int)point.X, Math.Min((int)(ScreenSize.Height - point.Y), ScreenSize.Height - 1));

    public void SaveScreenshot(string file)
    {
        using var png = Frame.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Resize(int width, int height)
    {
        ScreenSize = new SKSizeI(width, height);
        landscapeSize = width >= height ? ScreenSize : landscapeSize;
    }

    public void Dispose()
    {
        // Files still being written, such as the resource cache's, would keep the data folder from being removed.
        Background.Wait(BackgroundLimit);
        Loop.Dispose();
        Log.Written -= Record;
        frame.Dispose();
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    void IHost.Turn(Orientation orientation) => ScreenSize = orientation == Orientation.Portrait ? PortraitSize : landscapeSize;

    void IHost.AcceptText(SKRectI? area) => AcceptsText = area is not null;

    bool IHost.OpenInBrowser(string url)
    {
        if (BrowserFails)
        {
            return false;
        }

        OpenedLinks.Add(url);
        return true;
    }

    private void RunFrame(int milliseconds)
    {
        if (!WaitsForBackground)
        {
            // The stage's time must not run away from work that is going on in real time.
            Thread.Sleep(milliseconds / 4);
        }
        else if (!Background.Wait(BackgroundLimit))
        {
            throw new TimeoutException($"Background work was still running after {BackgroundLimit}.");
        }

        Loop.RunFrame(TimeSpan.FromMilliseconds(milliseconds));
    }

    private void Record(LogLevel level, string text)
    {
        lock (log)
        {
            log.Add((level, text));
        }
    }

    private List<string> Logged(Func<LogLevel, bool> wanted)
    {
        lock (log)
        {
            return [.. log.Where(line => wanted(line.Level)).Select(line => line.Text)];
        }
    }
}
