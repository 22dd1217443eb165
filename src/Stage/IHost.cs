using SkiaSharp;

namespace Stage;

/// <summary>What the stage needs of the place where it runs: a desktop window, or memory alone in a test.</summary>
public interface IHost
{
    string DataFolder { get; }

    string ShippedFolder { get; }

    string Language { get; }

    bool IsOnline { get; }

    DateTimeOffset UtcNow { get; }

    string Clipboard { get; set; }

    /// <summary>Bytes free on the disk that holds the data folder.</summary>
    long FreeDiskSpace { get; }

    /// <summary>The size in pixels of the content area, which leaves out any bars around it.</summary>
    SKSizeI ScreenSize { get; }

    bool FullScreen { get; set; }

    void Turn(Orientation orientation);

    void Resize(int width, int height);

    /// <summary>Asks for typed text, with the input method's window beside the given screen area; null stops it.</summary>
    void AcceptText(SKRectI? area);

    /// <summary>Hands a web address to the system browser; false when that could not be started.</summary>
    bool OpenInBrowser(string url);
}
