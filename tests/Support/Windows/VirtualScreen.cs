using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Tests.Support.Windows;

/// <summary>An X display of a test's own, with a mouse and a keyboard to work it and pixels to look at.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("oru-screen-");
    private readonly ChildProcess server;
    private readonly SafeFileHandle pixels;
    private readonly SKSizeI size;
    private ChildProcess? windowManager;

    public VirtualScreen(int width = 1600, int height = 1000)
    {
        size = new SKSizeI(width, height);
        server = new ChildProcess(
            null, "Xvfb", "-displayfd", "1", "-noreset", "-nocursor", "-fbdir", folder.FullName, "-screen", "0", $"{width}x{height}x24");
        Display = $":{server.ReadLine()}";
        pixels = File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
    }

    public string Display { get; }

    /// <summary>Waits for a window to show, and gives its number.</summary>
    public string FindWindow(string title)
    {
        using var search = new ChildProcess(Display, "xdotool", "search", "--sync", "--onlyvisible", "--name", title);
        return search.ReadLine();
    }

    /// <summary>Where the window's own pixels lie on the screen, inside any frame that a window manager drew around them.</summary>
    public SKRectI BoundsOf(string window)
    {
        // xdotool counts a frame's title bar twice in the height at which a framed window lies; xwininfo does not.
        using var query = new ChildProcess(Display, "xwininfo", "-id", window);
        var facts = new Dictionary<string, int>();
        for (var line = query.ReadLine(); facts.Count < 4; line = query.ReadLine())
        {
            if (line.Split(':') is [var name, var value] && name.Trim() is "Absolute upper-left X" or "Absolute upper-left Y" or "Width" or "Height")
            {
                facts[name.Trim()] = int.Parse(value, CultureInfo.InvariantCulture);
            }
        }

        return SKRectI.Create(facts["Absolute upper-left X"], facts["Absolute upper-left Y"], facts["Width"], facts["Height"]);
    }

    /// <summary>
    /// Starts a window manager on the screen, for what only one can do, such as giving a window the full screen. Without
    /// one, windows lie where they ask to and keep their size.
    /// </summary>
    public void StartWindowManager()
    {
        windowManager = new ChildProcess(Display, "openbox");
        var waited = Stopwatch.StartNew();

        // It has taken the screen once it answers for the desktops that it manages.
        while (!Succeeds("get_num_desktops"))
        {
            Thread.Sleep(waited.Elapsed < TimeSpan.FromSeconds(20) ? 50 : throw new TimeoutException("The window manager never started."));
        }
    }

    /// <summary>Runs xdotool commands, such as "mousemove 10 10 click 1".</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess(Display, "xdotool", commands.Split(' '));
        if (tool.WaitForExit() != 0)
        {
            throw new InvalidOperationException($"xdotool {commands} failed: {tool.Errors}");
        }
    }

    private bool Succeeds(string commands)
    {
        using var tool = new ChildProcess(Display, "xdotool", commands.Split(' '));
        return tool.WaitForExit() == 0;
    }

    /// <summary>The colours of a run of pixels that starts at a point counted from the top left corner.</summary>
    public SKColor[] Row(int left, int top, int length)
    {
        // The server keeps the screen in a file: a header, and then the rows in blue, green, red and a spare byte.
        var bytes = new byte[length * BytesPerPixel];
        var fromEnd = (((long)(size.Height - top) * size.Width) - left) * BytesPerPixel;
        RandomAccess.Read(pixels, bytes, RandomAccess.GetLength(pixels) - fromEnd);
        return [.. MemoryMarshal.Cast<byte, uint>(bytes).ToArray().Select(pixel => new SKColor(pixel).WithAlpha(255))];
    }

    public void Dispose()
    {
        pixels.Dispose();
        windowManager?.Terminate();
        windowManager?.Dispose();
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
