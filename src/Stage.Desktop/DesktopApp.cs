using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>Runs the stage in a native window until the app quits, the window is closed or the process is told to end.</summary>
public static unsafe class DesktopApp
{
    // After a stall, such as a suspended machine, time moves on by no more than this.
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(1);

    /// <param name="start">Runs once the stage is up, to register the scenes and load the first.</param>
    /// <returns>The process's exit status.</returns>
    public static int Run(DesktopOptions options, Action start)
    {
        try
        {
            using var window = new Window(options);
            using var sound = new SoundOutput();
            using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
            using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
            using var loop = StageLoop.Start(new DesktopHost(window, options));
            start();
            return RunFrames(loop, window);
        }
        catch (DesktopException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static int RunFrames(StageLoop loop, Window window)
    {
        var events = new EventPump(loop, window);
        var previous = Stopwatch.GetTimestamp();
        var due = previous;
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(previous, now);
            previous = now;
            events.Pump();
            loop.RunFrame(elapsed < LongestFrame ? elapsed : LongestFrame);
            if (loop.ExitStatus is { } status)
            {
                return status;
            }

            window.Present(loop);
            due = WaitUntil(due + (Stopwatch.Frequency / Math.Max(Screen.FrameRate, 1)));
        }
    }

    // Frames keep to a timetable, or each sleep's overshoot would add up and a clip would lose frames. A late one starts it anew.
    private static long WaitUntil(long due)
    {
        var now = Stopwatch.GetTimestamp();
        if (due <= now)
        {
            return now;
        }

        SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
        return due;
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
