using System.Globalization;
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

    /// <summary>The colour written as six hexadecimal digits, red, green and blue, such as "2386F8".</summary>
    public static SKColor HexToColor(string hex, byte alpha) =>
        hex.Length == 6 && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha)
            : throw new FormatException($"\"{hex}\" is not a colour of six hexadecimal digits.");
}
