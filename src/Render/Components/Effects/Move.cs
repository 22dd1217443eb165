/*
 * Tweens an element from where it stands when its delay ends by an offset whose Y the record's
 * preparation has already turned upwards.
 */
using System.Numerics;
using Render.Utils;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Moves an element by whole units.</summary>
public sealed class Move : LoopingEffect
{
    protected override Tween CreatePass(KyGameObject element)
    {
        var props = Config.TweenConfig.Props;
        var offset = new Vector2(Number.FromString(props.X), Number.FromString(props.Y));
        return element.Rect.MoveTo(element.Rect.Position + offset, Duration);
    }
}
