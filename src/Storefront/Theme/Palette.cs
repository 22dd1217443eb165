using SkiaSharp;
using Stage;

namespace Storefront.Theme;

/// <summary>The colours of both stores. Only the accent differs between them.</summary>
public static class Palette
{
    public static readonly SKColor Ground = new(0x0E, 0x0F, 0x13);
    public static readonly SKColor Surface = new(0x1A, 0x1C, 0x22);
    public static readonly SKColor Raised = new(0x29, 0x2C, 0x35);
    public static readonly SKColor Line = new(0x34, 0x38, 0x43);

    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor TextSecondary = new(0xA9, 0xAF, 0xBC);
    public static readonly SKColor TextMuted = new(0x7C, 0x83, 0x92);

    public static readonly SKColor Danger = new(0xFF, 0x64, 0x64);
    public static readonly SKColor Success = new(0x30, 0xD2, 0x73);
    public static readonly SKColor Gold = new(0xFF, 0xC4, 0x45);

    /// <summary>Dims what lies behind a popup.</summary>
    public static readonly SKColor Scrim = SKColors.Black.WithAlpha(178);

    /// <summary>The ground of a label or button that lies over a picture.</summary>
    public static readonly SKColor Glass = Ground.WithAlpha(204);

    public static readonly SKColor Hover = SKColors.White.WithAlpha(24);
    public static readonly SKColor Press = SKColors.Black.WithAlpha(64);
    public static readonly SKColor FocusRing = SKColors.White.WithAlpha(190);

    public static readonly SKColor OruAccent = new(0x23, 0x86, 0xF8);
    public static readonly SKColor TovaroAccent = new(0xFF, 0x64, 0x64);

    static Palette() => StageLoop.Resetting += () => Accent = OruAccent;

    /// <summary>The accent that views take when they are built. A store's scene sets it first.</summary>
    public static SKColor Accent { get; set; } = OruAccent;
}
