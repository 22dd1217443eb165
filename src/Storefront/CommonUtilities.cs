using System.Globalization;
using System.Text;
using Render.Utils;
using Stage;
using Stage.Drawing;
using Stage.Localization;
using Stage.Web;
using Storefront.Downloads;
using Storefront.Records;

namespace Storefront;

/// <summary>The services that both storefronts share: addresses, languages, packages, pictures and a few small utilities.</summary>
public static partial class CommonUtilities
{
    private static readonly string[] SizeUnits = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    private static RemotePictures pictures = new();

    static CommonUtilities()
    {
        StageLoop.Resetting += Reset;
        Lifetime.LowMemory += () => pictures = new RemotePictures();
        Lifetime.Quitting += CancelDownloads;
    }

    public static EnvUrls Env { get; private set; } = new();

    /// <summary>The in-app web view of the storefront in use.</summary>
    public static WebView WebviewObj => StorefrontServices.WebView
        ?? throw new InvalidOperationException("This scene has no web view. Call StorefrontServices.EnterScene first.");

    /// <summary>The texts in the current language, else the first. The list must not be empty.</summary>
    public static StoreInfo GetFilteredStoreInfo(IReadOnlyList<StoreInfo> infos) =>
        infos.FirstOrDefault(info => TextTables.LanguageKey(info.Language) == currentLang) ?? infos[0];

    /// <summary>The price in the signed-in user's country, else the first. The list must not be empty.</summary>
    public static StorePrice GetFilteredStorePrice(IReadOnlyList<StorePrice> prices) =>
        prices.FirstOrDefault(price => price.Country.Equals(UserModule.UserInfo.Country, StringComparison.OrdinalIgnoreCase))
        ?? prices[0];

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static bool IsValidEmail(string? email) => EmailAddress.IsValid(email);

    /// <summary>A number of bytes in the largest unit that keeps it under 1000, such as "117.7 MB".</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimalPlaces);
        var (amount, unit) = ((decimal)value, 0);
        while (Math.Round(Math.Abs(amount), decimalPlaces) >= 1000)
        {
            (amount, unit) = (amount / 1024, unit + 1);
        }

        return $"{amount.ToString($"n{decimalPlaces}", CultureInfo.CurrentCulture)} {SizeUnits[unit]}";
    }

    /// <summary>
    /// The picture at an address, or null and an error line. It is shared with other callers: never dispose it.
    /// </summary>
    public static Task<Picture?> LoadSpriteFromRemoteAsync(string url) => pictures.Load(url);

    private static void Reset()
    {
        Env = new EnvUrls();
        pictures = new RemotePictures();
        currentLang = currentCountry = NoChoice;
        CancelDownloads();
    }
}
