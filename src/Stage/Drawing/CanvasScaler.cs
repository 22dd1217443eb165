using System.Numerics;
using Stage.Objects;

namespace Stage.Drawing;

/// <summary>Scales a root canvas so that it is laid out in the units of a reference size, whatever the screen's.</summary>
public class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set => SetLayout(ref field, value); } = new(1920, 1080);

    /// <summary>0 keeps the reference width and 1 the reference height; a value between them shares the difference.</summary>
    public float MatchHeight { get; set => SetLayout(ref field, value); }

    internal float PixelsPerUnit
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            var scale = MathF.Pow(ratio.X, 1 - MatchHeight) * MathF.Pow(ratio.Y, MatchHeight);
            return float.IsFinite(scale) && scale > 0 ? scale : 1;
        }
    }
}
