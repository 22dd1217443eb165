/*
 * Holds an element's look as text and layers one style over another. Merge passes each text
 * through Either, which treats blank as unset, so a source can replace a value but cannot clear
 * it. This is stricter than Element.Merge, where an empty text still overrides. Neither style
 * changes, as the result is a new record.
 */
namespace Render.Models;

/// <summary>An element's position, size and look.</summary>
public sealed record ElementStyle
{
    /// <summary>
    /// Merged by null alone, unlike the texts: an empty list in the source replaces this one. The
    /// merged style shares the chosen list and does not copy it.
    /// </summary>
    public List<float>? Anchor { get; init; }

    public string? Opacity { get; init; }

    public string? Left { get; init; }

    public string? Top { get; init; }

    public string? Width { get; init; }

    public string? Height { get; init; }

    public string? Visible { get; init; }

    public string? BackgroundColor { get; init; }

    public string? Angle { get; init; }

    public string? FlipX { get; init; }

    public string? FlipY { get; init; }

    public string? Color { get; init; }

    public string? FontSize { get; init; }

    public string? TextAlign { get; init; }

    public string? FontFamily { get; init; }

    public string? FontStyle { get; init; }

    public string? FontWeight { get; init; }

    public string? TextStrokeColor { get; init; }

    public string? TextStrokeWidth { get; init; }

    public string? Overflow { get; init; }

    public string? Alpha { get; init; }

    public string? Align { get; init; }

    /// <summary>This style with the source's values that are not blank laid over it.</summary>
    public ElementStyle Merge(ElementStyle source) => this with
    {
        Anchor = source.Anchor ?? Anchor,
        Opacity = Either(source.Opacity, Opacity),
        Left = Either(source.Left, Left),
        Top = Either(source.Top, Top),
        Width = Either(source.Width, Width),
        Height = Either(source.Height, Height),
        Visible = Either(source.Visible, Visible),
        BackgroundColor = Either(source.BackgroundColor, BackgroundColor),
        Angle = Either(source.Angle, Angle),
        FlipX = Either(source.FlipX, FlipX),
        FlipY = Either(source.FlipY, FlipY),
        Color = Either(source.Color, Color),
        FontSize = Either(source.FontSize, FontSize),
        TextAlign = Either(source.TextAlign, TextAlign),
        FontFamily = Either(source.FontFamily, FontFamily),
        FontStyle = Either(source.FontStyle, FontStyle),
        FontWeight = Either(source.FontWeight, FontWeight),
        TextStrokeColor = Either(source.TextStrokeColor, TextStrokeColor),
        TextStrokeWidth = Either(source.TextStrokeWidth, TextStrokeWidth),
        Overflow = Either(source.Overflow, Overflow),
        Alpha = Either(source.Alpha, Alpha),
        Align = Either(source.Align, Align),
    };

    /// <summary>
    /// Null, empty and white-space texts all yield to the other value: "" over "50" gives "50",
    /// while "0" over "50" gives "0". The result can still be null or blank when the other one is.
    /// </summary>
    private static string? Either(string? preferred, string? other) => string.IsNullOrWhiteSpace(preferred) ? other : preferred;
}
