namespace Stage;

/// <summary>The app's one log. Lines go to standard error until a host listens to <see cref="Written"/>.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every line, on the thread that wrote it, one line at a time.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception cause) => Write(LogLevel.Error, $"{message}: {cause}");

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (Written is { } listeners)
            {
                listeners(level, message);
            }
            else
            {
                Console.Error.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
            }
        }
    }
}
