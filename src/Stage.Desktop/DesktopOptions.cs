using SkiaSharp;

namespace Stage.Desktop;

/// <summary>How the window opens.</summary>
/// <param name="DataFolder">Made if it is not there.</param>
public sealed record DesktopOptions(string Title, string DataFolder)
{
    /// <summary>The window's size in landscape. In portrait it takes its height from the desktop.</summary>
    public SKSizeI LandscapeSize { get; init; } = new(1280, 720);

    /// <summary>Width to height of the content in portrait.</summary>
    public float PortraitShape { get; init; } = 1170f / 2532;
}
