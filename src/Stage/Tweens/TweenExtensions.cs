using System.Numerics;
using Stage.Drawing;
using Stage.Layout;

namespace Stage.Tweens;

/// <summary>Tweens of the stage's own values. Each starts from the value that it finds when its delay is over.</summary>
public static class TweenExtensions
{
    public static Tween FadeTo(this Group group, float alpha, float seconds) =>
        Between(group, seconds, () => group.Alpha, (from, t) => group.Alpha = float.Lerp(from, alpha, t));

    /// <summary>Changes the alpha of the graphic's colour, from 0 to 1.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Between(graphic, seconds, () => graphic.Color.Alpha,
            (from, t) => graphic.Color = graphic.Color.WithAlpha(Mix(from, alpha * byte.MaxValue, t)));

    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this Rect rect, Vector2 position, float seconds) =>
        Between(rect, seconds, () => rect.Position, (from, t) => rect.Position = Vector2.Lerp(from, position, t));

    public static Tween ScaleTo(this Rect rect, Vector2 scale, float seconds) =>
        Between(rect, seconds, () => rect.Scale, (from, t) => rect.Scale = Vector2.Lerp(from, scale, t));

    /// <summary>Turns the shortest way to an angle in degrees, anticlockwise.</summary>
    public static Tween RotateTo(this Rect rect, float degrees, float seconds) =>
        Between(rect, seconds, () => rect.Rotation,
            (from, t) => rect.Rotation = from + (MathF.IEEERemainder(degrees - from, 360) * t));

    /// <summary>Shakes the position ever less, ending where it began.</summary>
    /// <param name="rect">The rectangle to shake.</param>
    /// <param name="strength">The widest swing along each axis.</param>
    /// <param name="seconds">How long the shake lasts.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">How many degrees a swing may stray from going straight back.</param>
    public static Tween Shake(this Rect rect, Vector2 strength, float seconds, int vibrato = 10, float randomness = 90)
    {
        var path = new ShakePath(strength, Math.Max(seconds * vibrato, 2), randomness);
        return Between(rect, seconds, () => rect.Position, (from, t) => rect.Position = from + path.OffsetAt(t))
            .Ease(Easing.Linear);
    }

    private static ValueTween Between<T>(object target, float seconds, Func<T> read, Action<T, float> show) =>
        new(target, seconds, () =>
        {
            var from = read();
            return progress => show(from, progress);
        });

    private static byte Mix(float from, float to, float t) => (byte)Math.Clamp(MathF.Round(float.Lerp(from, to, t)), 0, 255);
}
