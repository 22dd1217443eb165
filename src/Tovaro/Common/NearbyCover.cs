using SkiaSharp;

namespace Tovaro.Common;

/// <summary>
/// Fills its object's image with a picture of the content server once the image comes near the screen. A list or a
/// section can hold thousands of titles, and only those that can soon be seen are worth fetching and decoding.
/// </summary>
internal sealed class NearbyCover : Component
{
    private string? pending;
    private bool isPlaced;

    public static void Show(StageObject image, string? path)
    {
        var cover = image.GetOrAdd<NearbyCover>();
        (cover.pending, cover.isPlaced) = (path, false);
    }

    // An image made in this frame has its place only once the frame's layout has run.
    protected override void OnFrame()
    {
        if (pending is null || !isPlaced)
        {
            isPlaced = true;
            return;
        }

        if (IsNearScreen(Rect))
        {
            Object.Require<Image>().ShowWhenLoaded(Pictures.LoadFromContentServer(pending)).Forget();
            pending = null;
        }
    }

    /// <summary>Whether a rectangle lies within so many screens of the screen, across and down.</summary>
    public static bool IsNearScreen(Rect rect, float screens = 0.5f)
    {
        var near = SKRect.Create(0, 0, Screen.Width, Screen.Height);
        near.Inflate(Screen.Width * screens, Screen.Height * screens);
        return rect.PixelBounds.IntersectsWith(near);
    }
}
