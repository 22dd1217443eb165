using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Render.Popups;

/// <summary>The dark ground that covers the player scene from its start until the game shows its first scene.</summary>
public static class LoadingPanelView
{
    public const string Name = "LoadingPanel";

    public static StageObject Build()
    {
        var panel = new StageObject(Name).With(new Image { Color = new SKColor(0x0E, 0x0F, 0x12) });
        panel.Rect.Stretch();
        return panel;
    }
}
