using System.ComponentModel;

namespace Render.Utils;

/// <summary>Debounces or throttles an action. Its timers fire on a worker thread; an invoker can take the action elsewhere.</summary>
public sealed class DelayAction(TimeProvider time)
{
    private readonly Lock gate = new();
    private ITimer? debounce;
    private TimeSpan debounceInterval;
    private DateTimeOffset throttledUntil;

    public DelayAction()
        : this(TimeProvider.System)
    {
    }

    public static void InvokeAction(Action action, ISynchronizeInvoke? invoker)
    {
        if (invoker is { InvokeRequired: true })
        {
            invoker.Invoke(action, null);
        }
        else
        {
            action();
        }
    }

    /// <summary>Runs the first call's action once the calls have paused for the first call's interval.</summary>
    public void Debounce(int timeMs, ISynchronizeInvoke? invoker, Action action)
    {
        lock (gate)
        {
            if (debounce is null)
            {
                debounceInterval = TimeSpan.FromMilliseconds(timeMs);
                debounce = time.CreateTimer(_ => Fire(action, invoker), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            }

            debounce.Change(debounceInterval, Timeout.InfiniteTimeSpan);
        }
    }

    public void Delay(int timeMs, ISynchronizeInvoke? invoker, Action action) => Debounce(timeMs, invoker, action);

    /// <summary>Runs the action at once, then drops every call for the interval.</summary>
    public void Throttle(int timeMs, ISynchronizeInvoke? invoker, Action action)
    {
        lock (gate)
        {
            if (time.GetUtcNow() < throttledUntil)
            {
                return;
            }

            throttledUntil = time.GetUtcNow().AddMilliseconds(timeMs);
        }

        InvokeAction(action, invoker);
    }

    private void Fire(Action action, ISynchronizeInvoke? invoker)
    {
        lock (gate)
        {
            debounce?.Dispose();
            debounce = null;
        }

        InvokeAction(action, invoker);
    }
}
