using SkiaSharp;
using Tests.Support;
using Tests.Support.Windows;

namespace Stage.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("oru-window-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_real_window_takes_clicks_and_keys_keeps_its_shape_turns_and_quits_in_order()
    {
        using var screen = new VirtualScreen();
        using var app = ChildProcess.OfProject(screen.Display, "WindowProbe", data.FullName);
        var window = ClickInto(screen, app);
        screen.Do("type k");
        Assert.Equal("text k", app.ReadLine());
        screen.Do("click 5");
        Assert.Equal("wheel 0 -1", app.ReadLine());

        screen.Do($"windowsize --sync {window} 800 300");
        Assert.Equal("screen 600 300", app.ReadLine());
        screen.Do($"mousemove --window {window} 50 50 click 1");
        screen.Do($"mousemove --window {window} 150 50 click 1");
        Assert.Equal("click 50 250", app.ReadLine());

        screen.Do("key Return");
        Assert.Equal("screen 425 920", app.ReadLine());

        Assert.Equal(0, app.Terminate());
        Assert.Equal("quitting", app.ReadLine());

        // Looking for a sound device must not fill the terminal, whether or not the machine has one.
        Assert.DoesNotContain("ALSA", app.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Under_a_window_manager_the_window_takes_the_full_screen_with_bars_and_gives_it_back()
    {
        using var screen = ManagedScreen();
        using var app = ChildProcess.OfProject(screen.Display, "WindowProbe", data.FullName);
        var window = ClickInto(screen, app);

        screen.Do("key F11");
        Assert.Equal("screen 1600 800", app.ReadLine());
        Assert.Equal(SKRectI.Create(0, 0, 1600, 1000), screen.BoundsOf(window));
        screen.Do("key F11");
        Assert.Equal(("screen 800 400", new SKSizeI(800, 400)), (app.ReadLine(), screen.BoundsOf(window).Size));
        Assert.Equal(0, app.Terminate());
    }

    [Fact]
    public void A_window_that_turns_while_the_stage_is_busy_shows_nothing_left_over_where_it_grew()
    {
        using var screen = ManagedScreen();
        using var app = ChildProcess.OfProject(screen.Display, "WindowProbe", data.FullName);
        var box = screen.BoundsOf(TurnedWhileBusy(screen, app));

        Assert.All(screen.Row(box.Left, box.Bottom - 10, box.Width), pixel => Assert.Equal(SKColors.Black, pixel));
        Assert.Equal("screen 425 920", app.ReadLine());
        Assert.Equal(0, app.Terminate());
    }

    [Fact]
    public void Without_a_display_the_app_says_so_in_one_line_and_fails()
    {
        using var app = ChildProcess.OfProject(display: null, "WindowProbe", data.FullName);

        Assert.Equal(1, app.WaitForExit());
        Assert.Equal("Probe needs a display, and none could be opened.", app.Errors.Trim());
    }

    // The click also gives the probe the keyboard. It must come once, framed by a window manager or not.
    // The probe turns its window and then keeps the stage busy, so that only what was filled at the turn shows.
    private static string TurnedWhileBusy(VirtualScreen screen, ChildProcess probe)
    {
        var window = ClickInto(screen, probe);
        screen.Do("key F5");
        Assert.Equal("turned", probe.ReadLine());
        return window;
    }

    // A desktop of 1600 by 1000 with a window manager, which gives windows their bars and answers full-screen requests.
    private static VirtualScreen ManagedScreen()
    {
        var screen = new VirtualScreen(1600, 1000);
        screen.StartWindowManager();
        return screen;
    }

    private static string ClickInto(VirtualScreen screen, ChildProcess probe)
    {
        var window = screen.FindWindow("Probe");
        Assert.Equal("screen 800 400", probe.ReadLine());
        screen.Do($"windowfocus --sync {window} mousemove --window {window} 100 50 click 1");
        Assert.Equal("click 100 350", probe.ReadLine());
        return window;
    }
}
