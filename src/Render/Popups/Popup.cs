using Stage;
using Stage.Drawing;
using Stage.Objects;

namespace Render.Popups;

/// <summary>Makes a popup's canvas scale with the screen's height in landscape and with its width in portrait.</summary>
public sealed class Popup : Component
{
    public void OnResize()
    {
        var scaler = Object.Require<CanvasScaler>();
        var match = Screen.Height > 0 && Screen.Width >= Screen.Height ? 1 : 0;
        if (scaler.MatchHeight != match)
        {
            scaler.MatchHeight = match;
        }
    }

    protected override void OnShow() => OnResize();

    protected override void OnFrame() => OnResize();
}
