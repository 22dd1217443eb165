using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// Asks the C allocator, where it is the GNU one, to hand freed memory back to the system. Decoded pictures are native
/// blocks of several megabytes, and left to itself the allocator keeps such blocks for reuse once they are freed, so
/// the process stays as large as the most that it ever held.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";

    // The allocator's setting for the size from which a block is mapped on its own, and so unmapped when freed.
    private const int MapThresholdSetting = -3;

    private const int MapThreshold = 1 << 20;

    /// <summary>Runs as the stage starts. Fixing the threshold also stops the allocator from raising it whenever a large block is freed.</summary>
    public static void Tune() => Call(() => mallopt(MapThresholdSetting, MapThreshold));

    /// <summary>Runs after a collection that let much go: the free memory at the heaps' ends goes back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own counsel on when memory goes back.
        }
    }

    [LibraryImport(Library)]
    private static partial int mallopt(int setting, int value);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint keep);
}
