/*
 * Measures the space that packages take and the space left on the device, and draws both as a bar
 * with two texts. While shown, it listens for package changes and measures again at each one;
 * hiding ends the subscription. Sizes pass from bytes through MB to GB before they reach
 * DisplaySpaceUsage.
 */
namespace ORU.Library;

/// <summary>The storage bar: what the installed packages take, against what is still free on the device.</summary>
public sealed class DeviceSpace : Component
{
    private const float MBPerByte = 1f / (1 << 20);
    private const float GBPerMB = 1f / (1 << 10);

    public void DisplaySpaceUsage(float usedGB, float freeGB)
    {
        var hasRoom = freeGB > 0;
        var bar = this.Widget<Image>("ImageUsedBar");
        // The bar takes the warning colour once the packages use as much as is still free.
        bar.Color = usedGB >= freeGB ? ColorManager.TovaroThemeColor : ColorManager.ORUThemeColor;
        // The fill is used over free, not over the total: 2 GB used with 8 GB free fills a
        // quarter. Without free space it is full, which also avoids dividing by zero.
        bar.FillAmount = hasRoom ? Math.Min(usedGB / freeGB, 1) : 1;
        this.SetText("TextSpace", FormattableString.Invariant(hasRoom ? (FormattableString)$"{usedGB:F2} / {freeGB:F2} GB" : $"{usedGB:F2} GB"));
        this.SetText("TextInfo", Localizer.Get(hasRoom ? "oru/space/enough" : "oru/space/full"));
        this.SetColor("TextSpace", hasRoom ? Palette.Text : ColorManager.TovaroThemeColor);
        this.SetColor("TextInfo", hasRoom ? ColorManager.OfficialTypeTextColor : ColorManager.TovaroThemeColor);
    }

    protected override void OnShow()
    {
        AssetBundleEvents.OnAssetBundleDownloaded += OnPackageChanged;
        Measure();
    }

    protected override void OnHide() => AssetBundleEvents.OnAssetBundleDownloaded -= OnPackageChanged;

    private void OnPackageChanged(int storeId) => Measure();

    /// <summary>The free space in whole MB. A disk that cannot be asked counts as full.</summary>
    private static long CheckAvailableSpace()
    {
        try
        {
            // The shift divides by 1,048,576 and drops the remainder, so less than one free MB
            // counts as none.
            return Device.FreeDiskSpace >> 20;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The free disk space cannot be read: {failure.Message}");
            return 0;
        }
    }

    /// <summary>
    /// Adds up the sizes noted in the download records rather than measuring the files.
    /// </summary>
    private static float GetLocalAssetBundleSpaceUsage() => CommonUtilities.LoadDownloadABData().Sum(entry => entry.Size * MBPerByte);

    private void Measure() => DisplaySpaceUsage(GetLocalAssetBundleSpaceUsage() * GBPerMB, CheckAvailableSpace() * GBPerMB);
}
