/*
 * Shakes the element's rect along x only, for the record's duration, with its intensity times a
 * constant: 0.01 gives a strength of 20.
 */
using System.Numerics;
using Render.Utils;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>Shakes an element from side to side.</summary>
public sealed class Shake : LoopingEffect
{
    private const float UnitsPerIntensity = 2000;

    protected override Tween CreatePass(KyGameObject element)
    {
        var strength = new Vector2(Strict.Float(Config.Intensity) * UnitsPerIntensity, 0);
        return element.Rect.Shake(strength, Duration, vibrato: 100, randomness: 80);
    }
}
