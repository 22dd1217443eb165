using Stage;
using Stage.Drawing;
using Stage.Storage;

namespace Render.Scenes;

/// <summary>The small picture of the screen that a save slot shows.</summary>
internal static class SaveSnapshot
{
    private const int Reduction = 5;
    private const int CaptureQuality = 92;
    private const int SlotQuality = 75;

    private static string CaptureFile => Path.Combine(Device.DataFolder, "screenshot");

    /// <summary>Captures the whole screen into the data folder.</summary>
    /// <returns>False, with the reason logged, when the file cannot be written.</returns>
    public static bool CaptureScreenshot()
    {
        try
        {
            using var screen = Screen.Capture();
            AtomicFile.Write(CaptureFile, screen.EncodeJpeg(CaptureQuality));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Error("The picture for a save slot could not be written", error);
            return false;
        }
    }

    /// <summary>The last capture at a fifth of its size, as a JPEG in Base64; null, with the reason logged, when it is unreadable.</summary>
    public static string? GetCaptureScreenshot()
    {
        try
        {
            using var capture = Picture.Decode(File.ReadAllBytes(CaptureFile));
            using var reduced = capture?.Scaled(capture.Width / Reduction, capture.Height / Reduction);
            return reduced is null ? null : Convert.ToBase64String(reduced.EncodeJpeg(SlotQuality));
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Error("The picture for a save slot could not be read", error);
            return null;
        }
    }
}
