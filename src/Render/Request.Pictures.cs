using System.Buffers.Text;
using Render.Loading;
using Render.Models;
using Render.Utils;
using SkiaSharp;
using Stage;
using Stage.Drawing;

namespace Render;

public static partial class Request
{
    private const long PictureBudgetBytes = 128 << 20;

    private const string TransparentPixel =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAQAAAC1HAwCAAAAC0lEQVR42mNkYAAAAAYAAjCB0C8AAAAASUVORK5CYII=";

    private static readonly PictureCache Pictures = new(PictureBudgetBytes);
    private static readonly Lazy<Sprite> EmptySprite = new(() => new Sprite(Picture.Decode(Convert.FromBase64String(TransparentPixel))!));

    public static Sprite GetEmptySprite() => EmptySprite.Value;

    /// <summary>Lets go of the decoded pictures that are kept for their next use.</summary>
    public static void ReleasePictures() => Pictures.Clear();

    /// <summary>The picture at an address. With a package in use, one at an absolute address is still fetched.</summary>
    public static void LoadSpriteCallback(string? url, Action<Sprite?>? callback) =>
        Deliver(() => LoadPicture(url, fetchesAbsolute: true), callback);

    /// <summary>The picture at an address. With a package in use, every address is read from it, absolute ones too.</summary>
    public static Task<Sprite?> LoadSpriteAsync(string? url) => LoadPicture(url, fetchesAbsolute: false);

    /// <summary>A picture that can be had without fetching it, as from the package or the cache.</summary>
    public static Sprite? LoadSprite(string? url) => AtOnce(LoadSpriteAsync(url), url, nameof(LoadSpriteAsync));

    /// <summary>Writes the picture as PNG, on a worker thread, replacing the file whole.</summary>
    public static Task SaveSpriteToFileAsync(string path, Sprite sprite) => ResourceCache.WriteAsync(path, sprite.Picture.EncodePng);

    public static Task SaveBytesToFileAsync(string path, byte[] bytes) => ResourceCache.WriteAsync(path, () => bytes);

    /// <summary>The picture at an address, which may be Base64 data. None when the package lacks it.</summary>
    private static async Task<Sprite?> LoadPicture(string? url, bool fetchesAbsolute)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return GetEmptySprite();
        }

        if (Is.IsBase64String(url))
        {
            return SpriteOf(Pictures.GetOrLoad(url, () => Decode(Base64.IsValid(url) ? Convert.FromBase64String(url) : null)))
                ?? GetEmptySprite();
        }

        return UseBundle && !(fetchesAbsolute && IsAbsolute(url))
            ? SpriteOf(PackagedPicture(url))
            : SpriteOf(await RemotePicture(url, cacheAsPng: true)) ?? GetEmptySprite();
    }

    /// <summary>Loads a sprite sheet, cut as the game's material of that address says, or else as the given record does.</summary>
    public static void LoadAnimationSpritesheetCallback(
        string? url, Game.Animation config, Action<IReadOnlyList<Sprite>>? callback, Action<Exception>? fault = null) =>
        Deliver(() => LoadAnimationSpritesheetAsync(url, FindMaterial(url)?.Config ?? config), callback, fault);

    /// <summary>The frames of a sprite sheet; no frames when its picture cannot be had.</summary>
    public static async Task<IReadOnlyList<Sprite>> LoadAnimationSpritesheetAsync(string? url, Game.Animation config)
    {
        var sheet = string.IsNullOrWhiteSpace(url) ? GetEmptySprite().Picture
            : UseBundle ? PackagedPicture(url)
            : await RemotePicture(url, cacheAsPng: false);
        if (sheet is null)
        {
            LogLog.Error($"The sprite sheet {Stage.Web.WebRequest.WithoutQuery(url)} cannot be loaded.");
            return [];
        }

        return config.Frames is { Count: > 0 } frames
            ? [.. frames.Values.Select(entry => new Sprite(sheet, RegionOf(entry.Frame)))]
            : [new Sprite(sheet)];
    }

    /// <summary>The frames of a sprite sheet that can be had without fetching it.</summary>
    public static IReadOnlyList<Sprite> LoadAnimation(string? url, Game.Animation config) =>
        AtOnce(LoadAnimationSpritesheetAsync(url, config), url, nameof(LoadAnimationSpritesheetAsync));

    private static SKRectI RegionOf(AnimationSize frame) => SKRectI.Create(frame.X, frame.Y, frame.W, frame.H);

    private static Sprite? SpriteOf(Picture? picture) => picture is null ? null : new Sprite(picture);

    private static Picture? Decode(byte[]? bytes) => bytes is null ? null : Picture.Decode(bytes);

    private static Picture? PackagedPicture(string url) => Pictures.GetOrLoad(AssetName(url), () => Decode(ReadAsset(url)));

    private static async Task<Picture?> RemotePicture(string url, bool cacheAsPng)
    {
        if (Pictures.GetOrLoad(url, () => Decode(ResourceCache.ReadFresh(url))) is { } known)
        {
            return known;
        }

        if (IsUnfilledTemplate(url))
        {
            return GetEmptySprite().Picture;
        }

        if (await Download(url) is not { } bytes)
        {
            return null;
        }

        if (await Background.Run(() => Decode(bytes)) is not { } picture)
        {
            LogLog.Error($"Load from remote failed : {Stage.Web.WebRequest.WithoutQuery(url)} is not a picture");
            return null;
        }

        ResourceCache.Store(url, cacheAsPng ? picture.EncodePng : () => bytes);
        return Pictures.GetOrLoad(url, () => picture);
    }
}
