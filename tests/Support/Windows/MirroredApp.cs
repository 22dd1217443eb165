using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Stage;
using Stage.Objects;

namespace Tests.Support.Windows;

/// <summary>
/// The real program in a real window, which nothing outside can ask where its controls are. So a twin goes through the same
/// journey on the headless host: it tells where to click, and what the window must show there before the click is made.
/// </summary>
public sealed class MirroredApp : IDisposable
{
    private const int SettlingMilliseconds = 5000;
    private const int ColourTolerance = 48;
    private const double StrayShare = 0.002;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FadeTail = TimeSpan.FromSeconds(1);

    // Longer than the desktop's double click. A person's separate clicks come further apart than that, and the window drops
    // the second press of a double click that would reach another control than the first.
    private static readonly TimeSpan BetweenClicks = TimeSpan.FromMilliseconds(700);

    private readonly VirtualScreen screen = new();
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("oru-app-");
    private readonly string window;
    private readonly Stopwatch sinceClick = new();

    /// <param name="startTwin">Does on the headless host what the arguments make the program do.</param>
    public MirroredApp(Action startTwin, params string[] arguments)
    {
        // As on a person's desktop, a window manager places the window, frames it and hands it the clicks.
        screen.StartWindowManager();
        Program = ChildProcess.OfProject(screen.Display, "App", ["--data", data.FullName, .. arguments]);
        Twin = new HeadlessHost { PortraitSize = new SKSizeI(425, 920) };
        Twin.Resize(1280, 720);
        startTwin();
        Twin.Advance(SettlingMilliseconds);
        window = screen.FindWindow("ORU");
        screen.Do($"windowfocus --sync {window}");
    }

    public ChildProcess Program { get; }

    public HeadlessHost Twin { get; }

    public void Click(params string[] paths) => Array.ForEach(paths, path => Click(HeadlessHost.Shown(path)));

    public void Click(StageObject target)
    {
        WaitToSee(target);
        Click(HeadlessHost.CentreOf(target));
    }

    /// <summary>Clicks without waiting to see anything, for what never stands still.</summary>
    public void Click(Vector2 point)
    {
        if (sinceClick.IsRunning && sinceClick.Elapsed < BetweenClicks)
        {
            Thread.Sleep(BetweenClicks - sinceClick.Elapsed);
        }

        sinceClick.Restart();
        screen.Do($"mousemove --window {window} {(int)point.X} {Screen.Height - (int)point.Y} click 1");
        Twin.Click(point);
        Twin.Advance(SettlingMilliseconds);
    }

    public void Fill(string path, string text)
    {
        Click(path);
        screen.Do($"type {text}");
        Twin.Type(text);
    }

    public void WaitToSee(StageObject target)
    {
        var waited = Stopwatch.StartNew();
        while (!Shows(target))
        {
            if (Program.HasEnded || waited.Elapsed > Patience)
            {
                Program.Terminate();
                throw new TimeoutException($"The window never showed {target.Path}. {Program.Errors}");
            }

            Thread.Sleep(50);
        }

        // The end of a fade looks just like what follows it, but a scene takes no click until it is over.
        Thread.Sleep(FadeTail);
    }

    public void Dispose()
    {
        Twin.Dispose();
        Program.Dispose();
        screen.Dispose();
        data.Delete(recursive: true);
    }

    private static bool Differ(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > ColourTolerance;

    private bool Shows(StageObject target)
    {
        var bounds = screen.BoundsOf(window);
        if (bounds.Size != Twin.ScreenSize)
        {
            return false;
        }

        var expected = Twin.Frame;
        var area = SKRectI.Intersect(SKRectI.Round(target.Rect.PixelBounds), expected.Info.Rect);
        var strays = Enumerable.Range(area.Top, area.Height).Sum(y => screen
            .Row(bounds.Left + area.Left, bounds.Top + y, area.Width)
            .Where((seen, x) => Differ(seen, expected.GetPixel(area.Left + x, y)))
            .Count());
        return strays < area.Width * area.Height * StrayShare;
    }
}
