using Render.Utils;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Fades in or out, as its two alphas say. A negative first one means the alpha that the element has.</summary>
public sealed class Fade : LoopingEffect
{
    protected override Tween CreatePass(KyGameObject element)
    {
        var (group, from) = (element.Group, Float.FromString(Config.FromAlpha));
        var fade = group.FadeTo(Strict.Float(Config.TweenConfig.Props.Alpha), Duration);
        if (from < 0)
        {
            return fade;
        }

        // Now, so that the element does not flash up, and again at the first step, in case a render comes between.
        group.Alpha = from;
        return fade.OnStart(() => group.Alpha = from);
    }
}
