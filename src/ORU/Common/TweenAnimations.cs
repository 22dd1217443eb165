/*
 * On start, turns the screen to landscape and gives each ornament an endless back-and-forth
 * rotation, some with a change of size as well.
 */
using System.Numerics;
using Stage.Tweens;

namespace ORU.Common;

/// <summary>Rocks five ornaments of a landscape screen to and fro.</summary>
public sealed class TweenAnimations(params StageObject[] ornaments) : Component
{
    private const float Seconds = 1.5f;

    /// <summary>
    /// Paired with the ornaments by position, so their order matters: the second turns to -15
    /// degrees while scaling to 1.1. A null scale leaves the size alone.
    /// </summary>
    private static readonly (float Degrees, float? Scale)[] Moves = [(5, null), (-15, 1.1f), (20, 0.7f), (20, 0.7f), (5, null)];

    protected override void OnStart()
    {
        Screen.Orientation = Orientation.Landscape;
        foreach (var (ornament, (degrees, scale)) in ornaments.Zip(Moves))
        {
            ornament.Rect.RotateTo(degrees, Seconds).Loops(Tween.Endless, LoopKind.Yoyo);
            if (scale is { } to)
            {
                ornament.Rect.ScaleTo(new Vector2(to), Seconds).Loops(Tween.Endless, LoopKind.Yoyo);
            }
        }
    }
}
