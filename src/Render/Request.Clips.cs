using Render.Utils;
using Stage.Skeletons;
using Stage.Video;

namespace Render;

// Skeletons and video clips, which only ever come from the package.
public static partial class Request
{
    private const int LeastSkeletonFiles = 3;

    /// <summary>The skeleton of the material at an address. None, with an error line, when it cannot be had.</summary>
    public static void LoadSpineCallback(string? url, Action<SkeletonData?> callback) =>
        callback(IsInPackage(url, "skeleton") ? LoadSpineFromAssetBundle(url!) : null);

    /// <summary>The video clip at an address, not yet opened. None, with an error line, when the package lacks it.</summary>
    public static void LoadVideoCallback(string? url, Action<VideoClip?> callback) =>
        callback(IsInPackage(url, "video") ? LoadVideoFromAssetBundle(url!) : null);

    /// <summary>What a skeleton's loading gives when there is nothing to load.</summary>
    public static SkeletonData? GetEmptySpine() => null;

    /// <summary>What a video clip's loading gives when there is nothing to load.</summary>
    public static VideoClip? GetEmptyVideo() => null;

    private static bool IsInPackage(string? url, string kind)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return false;
        }

        if (UseBundle && !IsAbsolute(url))
        {
            return true;
        }

        LogLog.Error($"Cannot load the {kind} \"{Stage.Web.WebRequest.WithoutQuery(url)}\": it must be in the game's package.");
        return false;
    }

    private static VideoClip? LoadVideoFromAssetBundle(string url)
    {
        if (AssetBundle is { } package && package.Has(AssetName(url)))
        {
            return new VideoClip(url, () => package.OpenRead(AssetName(url)));
        }

        LogLog.Error($"Cannot play the video \"{url}\": it is missing.");
        return null;
    }

    private static SkeletonData? LoadSpineFromAssetBundle(string url)
    {
        var files = FindMaterial(url)?.Files?.ConvertAll(file => file.Path ?? "") ?? [];
        List<string> Ending(string ending) => files.FindAll(path => path.EndsWith(ending, StringComparison.Ordinal));
        string? Text(string? path) => path is null ? null : AssetBundle?.ReadText(AssetName(path));

        // Skeletons are read as JSON only, so a material that also lists its binary export is shown from the JSON one.
        var skeleton = Text(Ending(".json").FirstOrDefault() ?? Ending(".bytes").LastOrDefault());
        var atlas = Text(Ending(".txt").LastOrDefault());
        var pages = Ending(".png").ConvertAll(path => PackagedPicture(path) is { } page ? new AtlasPage(path, page) : null);
        if (files.Count >= LeastSkeletonFiles && skeleton is not null && atlas is not null && !pages.Contains(null))
        {
            return SkeletonData.Read(url, skeleton, atlas, [.. pages.OfType<AtlasPage>()]);
        }

        LogLog.Error($"Cannot read the skeleton \"{url}\": its material needs a skeleton file, an atlas and its pictures.");
        return null;
    }
}
