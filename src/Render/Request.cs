using Render.Loading;
using Render.Models;
using Render.Utils;
using Stage;
using Stage.Packages;
using Stage.Text;
using Stage.Web;

namespace Render;

/// <summary>
/// Loads a game's resources from its package, the cache or the network.
/// A callback is always called, and before the call returns unless something had to be downloaded.
/// </summary>
public static partial class Request
{
    public const string AssetBundlePath = "Assets/AssetBundleResources";

    static Request() => StageLoop.Resetting += () => (ResourceBaseUrl, AssetBundle, UseBundle) = ("", null, false);

    /// <summary>What is put before a relative address that is fetched from the network.</summary>
    public static string ResourceBaseUrl { get; set; } = "";

    /// <summary>The running game's package.</summary>
    public static Package? AssetBundle
    {
        get;
        set
        {
            field = value;
            ReleasePictures();
        }
    }

    public static bool UseBundle { get; set; }

    /// <summary>The app is ending, so a picture that arrives now is not made.</summary>
    public static bool AppQuit => Lifetime.IsQuitting;

    /// <summary>The name inside the package of the asset at an address.</summary>
    public static string AssetName(string address) => $"{AssetBundlePath}/{address.TrimStart('/')}";

    /// <summary>What the game's list of materials says about an address.</summary>
    public static AppMaterialUploadMeta? FindMaterial(string? address) => string.IsNullOrWhiteSpace(address)
        ? null
        : Game.Data.AppMaterials?.Find(material => material.Upload.Path == address)?.Upload.Meta;

    /// <summary>The built-in font family of that name, or none.</summary>
    public static string? LoadFont(string name, Action<string?>? callback = null)
    {
        var family = Fonts.IsBuiltIn(name) ? name : null;
        callback?.Invoke(family);
        return family;
    }

    private static bool IsAbsolute(string address) =>
        address.StartsWith("http:", StringComparison.Ordinal) || address.StartsWith("https:", StringComparison.Ordinal);

    private static bool IsUnfilledTemplate(string address) => address.AsSpan().ContainsAny("${}");

    private static byte[]? ReadAsset(string address) => AssetBundle?.ReadBytes(AssetName(address));

    private static async Task<byte[]?> Download(string address)
    {
        var url = IsAbsolute(address) ? address : ResourceBaseUrl + address;
        var response = await new WebRequest(url).Send();
        if (!response.Succeeded)
        {
            LogLog.Error($"{response.Error}, URL:{WebRequest.WithoutQuery(url)}");
            return null;
        }

        return response.Bytes;
    }

    // Waiting on the main thread for a download would stop the very frames that finish it.
    private static T AtOnce<T>(Task<T> load, string? url, string instead) => load.IsCompleted
        ? load.GetAwaiter().GetResult()
        : throw new InvalidOperationException(
            $"\"{Stage.Web.WebRequest.WithoutQuery(url)}\" has to be fetched, so it cannot be had at once. Call {instead} instead.");

    private static void Deliver<T>(Func<Task<T>> load, Action<T>? callback, Action<Exception>? fault = null)
    {
        async Task LoadAndCall() => callback(await load());

        if (callback is null)
        {
            fault?.Invoke(new ArgumentNullException(null, "Callback is null."));
            return;
        }

        LoadAndCall().Forget();
    }
}
