namespace ORU.Common;

/// <summary>Fills its object's image from the web. Views are reused, so only the picture last asked for is shown.</summary>
internal sealed class RemotePicture : Component
{
    private string? wanted;

    /// <summary>Shows a picture of the content server; the placeholder until then, or when the path is empty.</summary>
    public static void ShowCover(StageObject image, string? path) =>
        Show(image, string.IsNullOrWhiteSpace(path) ? null : CommonUtilities.Env.OruCreator.CdnBaseUrl + path, Artwork.Placeholder);

    public static void Show(StageObject image, string? url, Picture standIn) => image.GetOrAdd<RemotePicture>().Load(url, standIn).Forget();

    private async Task Load(string? url, Picture standIn)
    {
        var image = Object.Require<Image>();
        (wanted, image.Picture) = (url, standIn);
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (await CommonUtilities.LoadSpriteFromRemoteAsync(url) is not { } picture)
        {
            Log.Error($"Failed to load image from URL: {url}");
        }
        else if (wanted == url)
        {
            image.Picture = picture;
        }
    }
}
