using SkiaSharp;

namespace Tovaro.Common;

/// <summary>
/// Fills its object's image with a picture of the content server once the image comes near the screen, and lets go of
/// it again once the image is far away, so that the picture cache's budget decides how many are kept. A list or a
/// section can hold thousands of titles, and only those that can soon be seen are worth holding decoded.
/// </summary>
internal sealed class NearbyCover : Component
{
    // A cover is asked for half a screen before it can show, which is ample time to fetch and decode one, and let go of
    // only two screens away, so that a cover scrolled to and fro near the screen is not fetched again and again.
    private const float NearScreens = 0.5f;
    private const float FarScreens = 2;

    private string? path;
    private Picture? standIn;
    private bool isPlaced;
    private bool isWanted;

    public static void Show(StageObject image, string? path)
    {
        var cover = image.GetOrAdd<NearbyCover>();
        cover.standIn ??= cover.Object.Require<Image>().Picture;
        cover.LetGo();
        (cover.path, cover.isPlaced) = (path, false);
    }

    /// <summary>Whether a rectangle lies within so many screens of the screen, across and down.</summary>
    public static bool IsNearScreen(Rect rect, float screens = 0.5f)
    {
        var near = SKRect.Create(0, 0, Screen.Width, Screen.Height);
        near.Inflate(Screen.Width * screens, Screen.Height * screens);
        return rect.PixelBounds.IntersectsWith(near);
    }

    // An image made in this frame has its place only once the frame's layout has run.
    protected override void OnFrame()
    {
        if (path is null || !isPlaced)
        {
            isPlaced = true;
            return;
        }

        if (!isWanted && IsNearScreen(Rect, NearScreens))
        {
            Fetch(path).Forget();
        }
        else if (isWanted && !IsNearScreen(Rect, FarScreens))
        {
            LetGo();
        }
    }

    // The item of a long list that holds the image has gone a screen or more out of view, and rests until it comes near.
    protected override void OnFarFromView() => LetGo();

    private async Task Fetch(string wanted)
    {
        isWanted = true;
        var picture = await Pictures.LoadFromContentServer(wanted);
        if (picture is not null && isWanted && wanted == path && !Object.IsDestroyed)
        {
            Object.Require<Image>().Picture = picture;
        }
    }

    private void LetGo()
    {
        isWanted = false;
        if (standIn is not null)
        {
            Object.Require<Image>().Picture = standIn;
        }
    }
}
