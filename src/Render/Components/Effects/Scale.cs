using System.Numerics;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Multiplies an element's scale. An axis without a factor stays as it is.</summary>
public sealed class Scale : LoopingEffect
{
    public override Tween? Start(KyGameObject element, Action<Tween> started)
    {
        RaiseStart();
        return base.Start(element, started);
    }

    protected override Tween CreatePass(KyGameObject element)
    {
        var props = Config.TweenConfig.Props;
        var factor = new Vector2(RecordText.FloatOr(props.ScaleX, 1), RecordText.FloatOr(props.ScaleY, 1));
        return element.Rect.ScaleTo(element.Rect.Scale * factor, Duration);
    }
}
