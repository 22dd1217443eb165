/*
 * Shows text in a frame made of two stage objects: the view's own object carries the background,
 * mask and scroll view, and a child carries the label and its outline. The child is what the
 * scroll view moves, so the frame stays put.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Objects;
using Stage.Text;

namespace Render.ViewObjects;

/// <summary>The view of a text element: a frame with a background, in which the text can scroll.</summary>
public sealed class KyTextViewObject : ViewObject
{
    /// <summary>
    /// Alpha is 1 of 255: all but invisible, yet not fully transparent.
    /// </summary>
    public static readonly SKColor NoBackground = new(0, 0, 0, 1);

    private readonly Mask mask = new() { Enabled = false };
    private readonly ScrollView scroll = new() { Enabled = false, WheelStep = 100, BarColor = SKColors.Empty };
    private readonly Outline outline = new() { Enabled = false };

    public Image Background { get; } = new() { Color = NoBackground };

    public Label Content { get; } = new();

    /// <summary>
    /// The two go together, since scrolled text must be clipped to the frame.
    /// </summary>
    public void EnableScroll(bool enable) => mask.Enabled = scroll.Enabled = enable;

    /// <summary>A width of 0 takes the outline away; a negative one changes nothing.</summary>
    public void SetOutline(SKColor color, float width)
    {
        if (width >= 0)
        {
            outline.Enabled = width > 0;
            outline.Color = color;
            outline.Distance = new Vector2(width);
        }
    }

    public override void ResetView()
    {
        base.ResetView();
        EnableScroll(false);
        Background.Color = NoBackground;
        Content.Rect.Position = Vector2.Zero;
        Content.Text = "";
    }

    protected override void OnPrepare()
    {
        scroll.Content = Object.AddChild(new StageObject("Text").With(Content, outline));
        Object.With(Background, mask, scroll);
    }

    /// <summary>
    /// Mask, scroll view and outline keep their own state, so showing the view again does not
    /// switch them on.
    /// </summary>
    protected override void OnSetVisible(bool visible) => Background.Enabled = Content.Enabled = visible;
}
