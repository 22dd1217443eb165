using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;

namespace Stage;

/// <summary>The content area of the window, in pixels. Its origin is at the bottom left.</summary>
public static class Screen
{
    private const int DefaultFrameRate = 60;

    private static Orientation orientation;

    public static int Width => StageLoop.Host.ScreenSize.Width;

    public static int Height => StageLoop.Host.ScreenSize.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The most frames a second that the host runs.</summary>
    public static int FrameRate { get; set; } = DefaultFrameRate;

    public static Orientation Orientation
    {
        get => orientation;
        set
        {
            orientation = value;
            StageLoop.Host.Turn(value);
            Layouts.Invalidate();
        }
    }

    public static bool FullScreen
    {
        get => StageLoop.Host.FullScreen;
        set => StageLoop.Host.FullScreen = value;
    }

    public static void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        StageLoop.Host.Resize(width, height);
        Layouts.Invalidate();
    }

    /// <summary>A picture of the stage as it stands now.</summary>
    public static Picture Capture()
    {
        using var surface = SKSurface.Create(Picture.Format(Width, Height, SKAlphaType.Opaque));
        new Painter().DrawChanges(surface.Canvas);
        return new Picture(surface.Snapshot());
    }

    internal static void Reset()
    {
        orientation = Orientation.Landscape;
        FrameRate = DefaultFrameRate;
    }
}
