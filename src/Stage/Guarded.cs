namespace Stage;

/// <summary>Calls the app's code on the loop's behalf, so that one failing listener stops neither the rest nor the app.</summary>
internal static class Guarded
{
    public static void Run(Action action, string what) => Run(static run => run(), action, what);

    public static void Run<T>(Action<T> action, T argument, string what)
    {
        try
        {
            action(argument);
        }
        catch (Exception failure)
        {
            Log.Error($"{what} failed", failure);
        }
    }

    public static void Raise(Action? listeners, string what)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Run(listener, what);
        }
    }

    public static void Raise<T>(Action<T>? listeners, T argument, string what)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Run(listener, argument, what);
        }
    }
}
