namespace Stage;

/// <summary>The machine that the app runs on.</summary>
public static class Device
{
    /// <summary>The folder for everything that the app keeps.</summary>
    public static string DataFolder => StageLoop.Host.DataFolder;

    /// <summary>The read-only folder of files that were installed with the app.</summary>
    public static string ShippedFolder => StageLoop.Host.ShippedFolder;

    /// <summary>The user's language, such as "zh-TW".</summary>
    public static string Language => StageLoop.Host.Language;

    public static bool IsOnline => StageLoop.Host.IsOnline;

    /// <summary>Bytes free on the disk that holds the data folder.</summary>
    public static long FreeDiskSpace => StageLoop.Host.FreeDiskSpace;

    public static string Clipboard
    {
        get => StageLoop.Host.Clipboard;
        set => StageLoop.Host.Clipboard = value;
    }

    /// <summary>
    /// Opens a web address in the system browser, and answers whether it did. Anything else is refused: the system would
    /// run it.
    /// </summary>
    public static bool OpenInBrowser(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return StageLoop.Host.OpenInBrowser(url);
        }

        Log.Error("A link was not opened: only http and https links are.");
        return false;
    }
}
