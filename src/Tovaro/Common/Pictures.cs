namespace Tovaro.Common;

/// <summary>Fetches the store's pictures.</summary>
internal static class Pictures
{
    /// <returns>Null when the address is empty or the picture cannot be had.</returns>
    public static Task<Picture?> Load(string? address) =>
        string.IsNullOrEmpty(address) ? Task.FromResult<Picture?>(null) : CommonUtilities.LoadSpriteFromRemoteAsync(address);

    public static Task<Picture?> LoadFromContentServer(string? path) =>
        Load(string.IsNullOrEmpty(path) ? null : CommonUtilities.Env.Platform.CdnBaseUrl + path);

    /// <summary>Shows a picture once it is there. Without one the image keeps its placeholder.</summary>
    public static async Task ShowWhenLoaded(this Image image, Task<Picture?> loading) =>
        image.Picture = await loading ?? image.Picture;

    public static Task ShowAvatar(this Image image, string? address)
    {
        image.Picture = Artwork.DefaultAvatar;
        return image.ShowWhenLoaded(Load(address));
    }
}
