using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// The one thread that touches the stage. Awaited work resumes here, and ends with the scene that started it unless it was
/// started inside <see cref="OutliveScene(Func{Task})"/>.
/// </summary>
public static class MainThread
{
    // Work that posts more work gets on within the frame, but cannot hold the frame for ever.
    private const int RoundsPerTurn = 16;

    private static readonly ConcurrentQueue<(WorkScope Scope, Action Work)> Posted = new();
    private static WorkScope lasting = new(Posted);
    private static WorkScope scene = new(Posted);
    private static Thread? thread;

    /// <summary>The scope that the calling code belongs to. A worker thread belongs to no scene.</summary>
    internal static WorkScope CurrentScope =>
        SynchronizationContext.Current as WorkScope ?? (Thread.CurrentThread == thread ? scene : lasting);

    /// <summary>Runs an action later in this frame or in the next. Any thread may call it.</summary>
    public static void Post(Action action) => CurrentScope.Post(action);

    public static Task OutliveScene(Func<Task> work) => lasting.Enter(work);

    public static Task<T> OutliveScene<T>(Func<Task<T>> work) => lasting.Enter(work);

    internal static void RunPosted()
    {
        for (var round = 0; round < RoundsPerTurn && !Posted.IsEmpty; round++)
        {
            for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var next); left--)
            {
                next.Scope.RunUnlessEnded(next.Work);
            }
        }
    }

    internal static void DropSceneWork()
    {
        scene.End();
        scene = new WorkScope(Posted);
        EnterScene();
    }

    /// <summary>Takes the thread back from any context that the host's own caller has put on it.</summary>
    internal static void EnterScene() => SynchronizationContext.SetSynchronizationContext(scene);

    internal static void Reset()
    {
        thread = Thread.CurrentThread;
        lasting.End();
        lasting = new WorkScope(Posted);
        DropSceneWork();
        Posted.Clear();
    }
}
