using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// Keeps the Linux sound library quiet while the sound device is looked for. Without a sound card it writes a page of
/// configuration errors to standard error before saying that there is no device, which the app then says in one line.
/// </summary>
internal static partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs the search with the library's messages dropped, and gives them back their usual place afterwards.</summary>
    public static unsafe T Quieted<T>(Func<T> search)
    {
        var quieted = OperatingSystem.IsLinux() && SetHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Drop);
        try
        {
            return search();
        }
        finally
        {
            if (quieted)
            {
                // No handler means the library's own, which writes to standard error again.
                SetHandler(0);
            }
        }
    }

    private static bool SetHandler(nint handler)
    {
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is nothing to quieten; sound goes through whatever else the machine has.
            return false;
        }
    }

    // The library passes the message's format arguments after these, which are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(nint handler);
}
