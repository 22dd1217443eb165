using SkiaSharp;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;

namespace Stage;

/// <summary>
/// The frame loop, as a host drives it: the host queues input, runs a frame, and draws what changed. One loop runs at a
/// time, and starting one starts all process-wide state afresh.
/// </summary>
public sealed class StageLoop : IDisposable
{
    private static StageLoop? running;

    private readonly IHost host;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly Painter painter = new();
    private SKSizeI screenSize;

    private StageLoop(IHost host) => this.host = host;

    /// <summary>Raised when a loop starts and when it stops: the moment to drop any static state.</summary>
    public static event Action? Resetting;

    /// <summary>Raised in every frame, after the components' frame steps.</summary>
    public static event Action? Ticked;

    /// <summary>Raised each time the host has drawn a frame, whether or not anything in it changed.</summary>
    public static event Action? Drawn;

    /// <summary>Input waiting for the next frame.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>The status that the app asked to quit with, once it has.</summary>
    public int? ExitStatus => Lifetime.ExitStatus;

    internal static IHost Host =>
        running?.host ?? throw new InvalidOperationException("The stage is not running. Call StageLoop.Start first.");

    /// <summary>Makes the calling thread the main thread of a fresh stage.</summary>
    public static StageLoop Start(IHost host)
    {
        running?.Dispose();
        NativeHeap.Tune();
        running = new StageLoop(host);
        Reset();
        return running;
    }

    public void RunFrame(TimeSpan elapsed)
    {
        MainThread.EnterScene();
        Clock.Advance(elapsed);
        FollowScreenSize();
        Input.Deliver();
        MainThread.RunPosted();
        Clock.RunDueTimers();
        MainThread.RunPosted();
        FrameSteps.Run();
        Guarded.Raise(Ticked, "A frame listener");
        MainThread.RunPosted();
        Scenes.LoadPending();
        Lifetime.QuitIfAsked();
        Layouts.Update();
        ListedChildren.Update();
    }

    /// <summary>
    /// Brings a canvas that holds the previously drawn frame up to date.
    /// </summary>
    /// <returns>The part of the screen that was drawn, which is empty when nothing changed.</returns>
    public SKRectI DrawChanges(SKCanvas canvas)
    {
        FollowScreenSize();
        var drawn = painter.DrawChanges(canvas);
        Guarded.Raise(Drawn, "A drawing listener");
        return drawn;
    }

    /// <summary>Tells the loop that the canvas no longer holds the previous frame.</summary>
    public void ForgetDrawnFrame() => painter.Forget();

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Input.ReleaseAll();
        }

        Lifetime.SetPaused(paused);
    }

    public void ReportLowMemory() => Lifetime.ReportLowMemory();

    public void Dispose()
    {
        if (running != this)
        {
            return;
        }

        Scenes.EndCurrent();
        Reset();
        running = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private static void Reset()
    {
        MainThread.Reset();
        Clock.Reset();
        Background.Reset();
        Scenes.Reset();
        Screen.Reset();
        Lifetime.Reset();
        FrameSteps.Reset();
        Keyboard.Reset();
        Pointer.Reset();
        Focus.Reset();
        DisplayList.Reset();
        ListedChildren.Reset();
        ScaledPictures.Clear();
        Guarded.Raise(Resetting, "Starting afresh");
    }

    private void FollowScreenSize()
    {
        if (screenSize != host.ScreenSize)
        {
            screenSize = host.ScreenSize;
            Layouts.Invalidate();
            painter.Forget();
        }
    }
}
