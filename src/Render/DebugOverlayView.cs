using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Render;

/// <summary>
/// The hidden debug overlay: white lines on a dark panel at the top left of the screen, in pixels. The panel grows with
/// its lines, which keep clear of its edges.
/// </summary>
internal static class DebugOverlayView
{
    public const string Name = "DebugOverlay";
    public const string TextName = "Panel/Text";

    private const float PanelWidth = 1400;
    private const float Margin = 24;

    public static StageObject Build()
    {
        var text = new StageObject("Text").With(new Label
        {
            FontSize = 48,
            Color = SKColors.White,
            FontFamily = Utils.Font.GetFontFamily("zh_tw"),
        });
        var panel = new StageObject("Panel", text).With(
            new Image { Color = SKColors.Black.WithAlpha(178) },
            new ColumnLayout { Padding = new Insets(Margin) },
            new SizeFitter { Vertical = true });
        panel.Rect.Pin(new Vector2(0, 1), Vector2.Zero, new Vector2(PanelWidth, 0));
        return new StageObject(Name, panel).With(new Canvas { SortingOrder = short.MaxValue }, new Group { BlocksHits = false }).Hidden();
    }
}
