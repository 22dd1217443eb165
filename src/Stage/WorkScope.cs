using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// A stretch of life, such as a scene's, that awaited work belongs to. It brings continuations back to the main thread,
/// and drops them once it has ended.
/// </summary>
internal sealed class WorkScope(ConcurrentQueue<(WorkScope Scope, Action Work)> queue) : SynchronizationContext
{
    private volatile bool hasEnded;

    public bool HasEnded => hasEnded;

    public void End() => hasEnded = true;

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public void Post(Action work)
    {
        if (!hasEnded)
        {
            queue.Enqueue((this, work));
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs work now, so that whatever it awaits belongs to this scope.</summary>
    public T Enter<T>(Func<T> work)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            return work();
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }

    public void RunUnlessEnded(Action work)
    {
        if (hasEnded)
        {
            return;
        }

        var outer = Current;
        SetSynchronizationContext(this);
        Guarded.Run(work, "Work on the main thread");
        SetSynchronizationContext(outer);
    }
}
