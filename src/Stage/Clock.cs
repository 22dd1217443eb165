namespace Stage;

/// <summary>
/// The frame clock. Every wait in the app goes through it, so time passes only as frames do. A wait ends with the scene
/// that began it.
/// </summary>
public static class Clock
{
    private static readonly Lock Gate = new();
    private static readonly PriorityQueue<Timer, (TimeSpan Due, long Order)> Timers = new();
    private static TimeSpan elapsed;
    private static long timersMade;
    private static long timersBeforeFrame;

    /// <summary>Seconds since the stage started.</summary>
    public static double Now => elapsed.TotalSeconds;

    /// <summary>Seconds between the previous frame and this one.</summary>
    public static float Delta { get; private set; }

    public static long Frame { get; private set; }

    public static DateTimeOffset UtcNow => StageLoop.Host.UtcNow;

    /// <summary>Runs an action in the first later frame by which the time has passed, unless the result is disposed.</summary>
    public static IDisposable After(int milliseconds, Action action)
    {
        var timer = new Timer(MainThread.CurrentScope, action);
        lock (Gate)
        {
            Timers.Enqueue(timer, (elapsed + TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0)), timersMade++));
        }

        return timer;
    }

    public static Task Delay(int milliseconds, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        var watch = default(CancellationTokenRegistration);
        var timer = After(milliseconds, () =>
        {
            watch.Dispose();
            done.TrySetResult();
        });
        watch = cancellation.Register(() =>
        {
            timer.Dispose();
            done.TrySetCanceled(cancellation);
        });
        return done.Task;
    }

    public static Task NextFrame() => Delay(0);

    /// <summary>Waits for a condition, which is looked at now and then once a frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
        {
            await Delay(0, cancellation);
        }
    }

    internal static void Advance(TimeSpan time)
    {
        elapsed += time;
        Delta = (float)time.TotalSeconds;
        Frame++;
        timersBeforeFrame = timersMade;
    }

    internal static void RunDueTimers()
    {
        while (TakeDueTimer() is { } timer)
        {
            timer.Fire();
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Timers.Clear();
        }

        elapsed = TimeSpan.Zero;
        Delta = 0;
        Frame = 0;
    }

    private static Timer? TakeDueTimer()
    {
        lock (Gate)
        {
            var isDue = Timers.TryPeek(out _, out var key) && key.Due <= elapsed && key.Order < timersBeforeFrame;
            return isDue ? Timers.Dequeue() : null;
        }
    }

    private sealed class Timer(WorkScope scope, Action action) : IDisposable
    {
        private Action? pending = action;

        public void Fire()
        {
            if (pending is { } run)
            {
                scope.RunUnlessEnded(run);
            }
        }

        public void Dispose() => pending = null;
    }
}
