using Render.Utils;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Turns an element the shortest way to an angle, which games count clockwise.</summary>
public sealed class Rotate : LoopingEffect
{
    protected override Tween CreatePass(KyGameObject element) =>
        element.Rect.RotateTo(-Float.FromString(Config.TweenConfig.Props.Angle), Duration);
}
