using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// Work that takes real time: files, the network, decoding. It is all known here, so that a host with a manual clock can
/// let it finish before time moves on.
/// </summary>
public static class Background
{
    private static readonly ConcurrentDictionary<Task, bool> Running = new();

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Track(Task work)
    {
        var outcome = new TaskCompletionSource();
        Follow(work, () => outcome.SetFromTask(work));
        return outcome.Task;
    }

    public static Task<T> Track<T>(Task<T> work)
    {
        var outcome = new TaskCompletionSource<T>();
        Follow(work, () => outcome.SetFromTask(work));
        return outcome.Task;
    }

    /// <summary>Blocks until the work now running has finished and what awaits it is posted to the main thread.</summary>
    /// <returns>False when the time ran out first; that work is not waited for again.</returns>
    public static bool Wait(TimeSpan limit)
    {
        if (Running.IsEmpty)
        {
            return true;
        }

        Task[] running = [.. Running.Keys];
        var finished = Task.WaitAll(running, limit);
        foreach (var task in running)
        {
            Running.TryRemove(task, out _);
        }

        return finished;
    }

    internal static void Reset() => Running.Clear();

    private static void Follow(Task work, Action announce)
    {
        var announced = work.ContinueWith(_ => announce(), TaskScheduler.Default);
        Running[announced] = true;
        announced.ContinueWith(static done => Running.TryRemove(done, out _), TaskScheduler.Default);
    }
}
