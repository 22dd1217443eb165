namespace ORU.Library;

/// <summary>The storage bar: what the installed packages take, against what is still free on the device.</summary>
public sealed class DeviceSpace : Component
{
    private const float BytesPerGB = 1 << 30;

    public void DisplaySpaceUsage(float usedGB, float freeGB)
    {
        var hasRoom = freeGB > 0;
        var bar = this.Widget<Image>("ImageUsedBar");
        bar.Color = usedGB >= freeGB ? ColorManager.TovaroThemeColor : ColorManager.ORUThemeColor;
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

    private void Measure() =>
        DisplaySpaceUsage(CommonUtilities.LoadDownloadABData().Sum(entry => entry.Size) / BytesPerGB, Device.FreeDiskSpace / BytesPerGB);
}
