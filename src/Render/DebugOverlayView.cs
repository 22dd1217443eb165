using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;
using Stage.Text;

namespace Render;

/// <summary>The hidden debug overlay: white lines on a dark panel at the top left of the screen, in pixels.</summary>
internal static class DebugOverlayView
{
    public const string Name = "DebugOverlay";
    public const string TextName = "Panel/Text";

    private static readonly Vector2 PanelSize = new(1400, 600);

    public static StageObject Build()
    {
        var text = new StageObject("Text").With(new Label
        {
            FontSize = 48,
            Color = SKColors.White,
            FontFamily = Utils.Font.GetFontFamily("zh_tw"),
        });
        text.Rect.Stretch();
        var panel = new StageObject("Panel", text).With(new Image { Color = SKColors.Black.WithAlpha(178) });
        panel.Rect.Pin(new Vector2(0, 1), Vector2.Zero, PanelSize);
        return new StageObject(Name, panel).With(new Canvas { SortingOrder = short.MaxValue }, new Group { BlocksHits = false }).Hidden();
    }
}
