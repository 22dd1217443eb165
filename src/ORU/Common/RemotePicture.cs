namespace ORU.Common;

/// <summary>
/// Fills its object's image from the web. Views are reused, so only the picture last asked for is shown. In a long list
/// it lets go of the picture while it is far out of view, so that the cache's budget decides how many are kept, and asks
/// for it again as it comes near.
/// </summary>
internal sealed class RemotePicture : Component
{
    private string? wanted;
    private Picture? standIn;
    private bool isFarFromView;

    /// <summary>Shows a picture of the content server; the placeholder until then, or when the path is empty.</summary>
    public static void ShowCover(StageObject image, string? path) =>
        Show(image, string.IsNullOrWhiteSpace(path) ? null : CommonUtilities.Env.OruCreator.CdnBaseUrl + path, Artwork.Placeholder);

    public static void Show(StageObject image, string? url, Picture standIn) => image.GetOrAdd<RemotePicture>().Load(url, standIn).Forget();

    protected override void OnFarFromView()
    {
        isFarFromView = true;
        if (standIn is not null)
        {
            Object.Require<Image>().Picture = standIn;
        }
    }

    protected override void OnNearView()
    {
        isFarFromView = false;
        if (standIn is not null)
        {
            Load(wanted, standIn).Forget();
        }
    }

    private async Task Load(string? url, Picture standIn)
    {
        var image = Object.Require<Image>();
        (wanted, this.standIn, image.Picture) = (url, standIn, standIn);
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (await CommonUtilities.LoadSpriteFromRemoteAsync(url) is not { } picture)
        {
            Log.Error($"Failed to load image from URL: {url}");
        }
        else if (wanted == url && !isFarFromView)
        {
            image.Picture = picture;
        }
    }
}
