using SkiaSharp;

namespace ORU.Managers;

/// <summary>The colours that carry a meaning in this storefront.</summary>
public static class ColorManager
{
    public static readonly SKColor ORUThemeColor = Palette.OruAccent;
    public static readonly SKColor TovaroThemeColor = Palette.TovaroAccent;
    public static readonly SKColor OfficialTypeTextColor = Palette.Success;
    public static readonly SKColor DefaultEditMode = SKColors.White.WithAlpha(13);
    public static readonly SKColor BottomSheetGreen = new(0x2A, 0xAC, 0x60);

    public static SKColor CurrentThemeColor => GlobalParamManager.IsOnORU ? ORUThemeColor : TovaroThemeColor;
}
