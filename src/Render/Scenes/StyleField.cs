/*
 * Describes the text fields of a style as pairs of accessors, so that one loop can prepare them
 * all. FormatGameObjData folds a style through the list, and for each entry Format reads the text,
 * fills in its template, converts a percentage when ShareOf gives a side, and writes the result
 * into a copy.
 */
using System.Numerics;
using Render.Models;

namespace Render.Scenes;

/// <summary>One text field of an element's style, with the rules by which it is prepared.</summary>
/// <param name="ShareOf">The side of the parent that a percentage in this field is a share of.</param>
internal sealed record StyleField(
    Func<ElementStyle, string?> Read,
    Func<ElementStyle, string, ElementStyle> Write,
    Func<Vector2, float>? ShareOf = null,
    bool IsTemplate = true)
{
    /// <summary>
    /// A field that may hold a template or a percentage has to be listed here, or its text stays as
    /// written. Each entry writes just the field it reads, so their order does not matter. Left and
    /// Width take shares of the parent's width, Top and Height of its height: a Left of "50%" in a
    /// parent 1920 wide becomes 50 * 1920 / 100 = 960. The two entries with IsTemplate false are
    /// passed over by Format.
    /// </summary>
    public static IReadOnlyList<StyleField> All { get; } =
    [
        new(style => style.Opacity, (style, text) => style with { Opacity = text }),
        new(style => style.Left, (style, text) => style with { Left = text }, parent => parent.X),
        new(style => style.Top, (style, text) => style with { Top = text }, parent => parent.Y),
        new(style => style.Width, (style, text) => style with { Width = text }, parent => parent.X),
        new(style => style.Height, (style, text) => style with { Height = text }, parent => parent.Y),
        new(style => style.Visible, (style, text) => style with { Visible = text }),
        new(style => style.BackgroundColor, (style, text) => style with { BackgroundColor = text }, IsTemplate: false),
        new(style => style.Angle, (style, text) => style with { Angle = text }),
        new(style => style.FlipX, (style, text) => style with { FlipX = text }),
        new(style => style.FlipY, (style, text) => style with { FlipY = text }),
        new(style => style.Color, (style, text) => style with { Color = text }, IsTemplate: false),
        new(style => style.FontSize, (style, text) => style with { FontSize = text }),
        new(style => style.TextAlign, (style, text) => style with { TextAlign = text }),
        new(style => style.FontFamily, (style, text) => style with { FontFamily = text }),
        new(style => style.FontStyle, (style, text) => style with { FontStyle = text }),
        new(style => style.FontWeight, (style, text) => style with { FontWeight = text }),
        new(style => style.TextStrokeColor, (style, text) => style with { TextStrokeColor = text }),
        new(style => style.TextStrokeWidth, (style, text) => style with { TextStrokeWidth = text }),
        new(style => style.Overflow, (style, text) => style with { Overflow = text }),
        new(style => style.Alpha, (style, text) => style with { Alpha = text }),
        new(style => style.Align, (style, text) => style with { Align = text }),
    ];
}
