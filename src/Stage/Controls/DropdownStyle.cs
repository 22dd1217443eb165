using SkiaSharp;

namespace Stage.Controls;

/// <summary>The look of a drop-down's open list.</summary>
public sealed record DropdownStyle
{
    public SKColor Background { get; init; } = new(0x2A, 0x2C, 0x33);

    public SKColor Border { get; init; } = new(255, 255, 255, 36);

    /// <summary>The ground of the row under the pointer or reached by the keys.</summary>
    public SKColor Highlight { get; init; } = new(255, 255, 255, 28);

    public SKColor Text { get; init; } = SKColors.White;

    /// <summary>The text colour of the option that is chosen.</summary>
    public SKColor SelectedText { get; init; } = new(0x6C, 0xB0, 0xFF);

    public float RowHeight { get; init; } = 110;

    public float FontSize { get; init; } = 42;

    public float CornerRadius { get; init; } = 24;

    public int VisibleRows { get; init; } = 8;
}
