/*
 * Answers the stage's requests from the operating system, SDL and the window that DesktopApp.Run
 * opened. The data folder and language are settled on construction, while the other answers are
 * looked up at each call. Construction also makes the data folder, so a refusal there ends Run
 * with status 1 before the app's start callback.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using SkiaSharp;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>The desktop's services, as the stage asks for them.</summary>
internal sealed class DesktopHost(Window window, DesktopOptions options) : IHost
{
    public string DataFolder { get; } = Create(options.DataFolder);

    public string ShippedFolder => AppContext.BaseDirectory;

    /// <summary>
    /// The invariant culture has an empty name, which becomes en-US here.
    /// </summary>
    public string Language { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    // Loopback counts, since the back end may well be on this machine.
    public bool IsOnline =>
        NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter.OperationalStatus != OperationalStatus.Down);

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public long FreeDiskSpace => new DriveInfo(DataFolder).AvailableFreeSpace;

    /// <summary>
    /// Counts only the pixels between the black bars, so it changes whenever the window is measured
    /// anew.
    /// </summary>
    public SKSizeI ScreenSize => window.Content.Size;

    public bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }

    public void Turn(Orientation orientation) => window.Turn(orientation);

    public void Resize(int width, int height) => window.Resize(new SKSizeI(width, height));

    public void AcceptText(SKRectI? area) => window.AcceptText(area);

    public bool OpenInBrowser(string url)
    {
        if (SDL_OpenURL(url))
        {
            return true;
        }

        Log.Error($"The browser could not be opened: {SDL_GetError()}");
        return false;
    }

    /// <summary>
    /// An existing folder is no error, and a relative path comes back absolute. Only I/O and access
    /// failures become the DesktopException that Run reports in one line.
    /// </summary>
    private static string Create(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"The data folder {folder} cannot be made: {failure.Message}");
        }
    }
}
