namespace Stage;

/// <summary>Notices about the app as a whole, and the way to end it.</summary>
public static class Lifetime
{
    private static int? askedStatus;
    private static bool isPaused;

    /// <summary>Raised with true when the window loses the focus or is minimised, and with false when it is back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once before the app ends, while the scene still stands.</summary>
    public static event Action? Quitting;

    public static event Action? LowMemory;

    internal static int? ExitStatus { get; private set; }

    /// <summary>True from the <see cref="Quitting"/> notice on: what is still on its way is no longer wanted.</summary>
    public static bool IsQuitting => ExitStatus is not null;

    /// <summary>
    /// Drops the copies that drawing keeps, collects at once whatever nothing references any more, and gives the memory that
    /// this frees back to the system: the collector would otherwise keep it for later, which after a large store's lists is
    /// a hundred megabytes that a game never uses.
    /// </summary>
    public static void FreeMemory()
    {
        Drawing.ScaledPictures.Clear();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        NativeHeap.Trim();
    }

    /// <summary>Ends the app once the current frame is over.</summary>
    public static void Quit(int status = 0) => askedStatus ??= status;

    internal static void QuitIfAsked()
    {
        if (askedStatus is not null && ExitStatus is null)
        {
            ExitStatus = askedStatus;
            Guarded.Raise(Quitting, "Quitting");
        }
    }

    internal static void SetPaused(bool paused)
    {
        if (isPaused != paused)
        {
            isPaused = paused;
            Guarded.Raise(PauseChanged, paused, "Pausing");
        }
    }

    internal static void ReportLowMemory()
    {
        Drawing.ScaledPictures.Clear();
        Guarded.Raise(LowMemory, "Freeing memory");
    }

    internal static void Reset()
    {
        askedStatus = ExitStatus = null;
        isPaused = false;
    }
}
