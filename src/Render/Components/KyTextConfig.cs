using System.Numerics;
using Render.Models;
using Render.Utils;
using Render.ViewObjects;
using SkiaSharp;
using Stage.Layout;

namespace Render.Components;

/// <summary>How a text element sets its text, read from its record and the current language.</summary>
public sealed class KyTextConfig(Element record)
{
    private const int DefaultFontSize = 16;

    private readonly ElementStyle style = record.Style;

    /// <summary>When false, the record's position is already an anchored one.</summary>
    public bool IsWebPosition => record.IsWebPosition();

    public bool Scrolls => style.Overflow == "scroll";

    /// <summary>Only a scrolling text has a height of its own; any other is as tall as its lines.</summary>
    public float Height => Scrolls ? Strict.Float(style.Height) : 0;

    public Alignment Align => ParseAlign(string.IsNullOrWhiteSpace(style.Align) ? style.TextAlign : style.Align);

    // Games are written for bold being in the font style and italic in the weight, which counts only beside a font style.
    public bool Bold => Holds(style.FontStyle, "bold");

    public bool Italic => !string.IsNullOrWhiteSpace(style.FontStyle) && Holds(style.FontWeight, "italic");

    public int FontSize => Number.FromString(style.FontSize) is > 0 and var size ? size : DefaultFontSize;

    public string FontFamily { get; } = Font.GetFontFamily(I18n.Locale);

    /// <summary>The game's correction for where this font puts its letters.</summary>
    public Vector2 TextOffset => Game.Data.App.Meta.Render.TextOffset?.GetValueOrDefault(FontFamily) is { } offset
        ? new Vector2(offset.Left, offset.Top)
        : Vector2.Zero;

    public SKColor Color => RecordText.ColorOr(style.Color, SKColors.White);

    public SKColor BackgroundColor => RecordText.ColorOr(style.BackgroundColor, KyTextViewObject.NoBackground);

    public SKColor StrokeColor => RecordText.ColorOr(style.TextStrokeColor, SKColors.Black).WithAlpha(byte.MaxValue);

    public float StrokeWidth =>
        string.IsNullOrEmpty(style.TextStrokeColor) ? 0 : Number.FromString(style.TextStrokeWidth) * 0.25f;

    private static bool Holds(string? text, string word) => text?.Contains(word, StringComparison.OrdinalIgnoreCase) == true;

    private static Alignment ParseAlign(string? text) => text?.ToLowerInvariant() switch
    {
        _ when string.IsNullOrWhiteSpace(text) => Alignment.TopLeft,
        "left" or "upperleft" => Alignment.TopLeft,
        "right" or "upperright" => Alignment.TopRight,
        "middleleft" => Alignment.Left,
        "middlecenter" => Alignment.Center,
        "middleright" => Alignment.Right,
        "lowerleft" => Alignment.BottomLeft,
        "lowercenter" => Alignment.Bottom,
        "lowerright" => Alignment.BottomRight,
        _ => Alignment.Top,
    };
}
