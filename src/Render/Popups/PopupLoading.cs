/*
 * Plays the loading animation on the squares that PopupLoadingView builds. Display starts or stops
 * a repeating sequence, whose callback Animate runs one cycle. Each cycle begins with Rest, which
 * stops the tweens and restores the places, so that cycles do not add up.
 */
using System.Numerics;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;

namespace Render.Popups;

/// <summary>A loading indicator: three squares that flash and bounce in turn.</summary>
public sealed class PopupLoading : Component
{
    private const float RepeatSeconds = 1;
    private const float StepSeconds = 0.1f;
    private const float BounceSeconds = 0.1f;
    private const float BounceWidth = 50;

    private Tween? repetition;
    private Tween? pause;

    /// <summary>
    /// The search includes inactive objects because the indicator is built hidden.
    /// </summary>
    public static PopupLoading? Singleton => Stage.Scenes.FindByType<PopupLoading>(includeInactive: true);

    public void Display(bool display)
    {
        repetition?.Kill();
        Rest();
        if (display)
        {
            Animate();
            // The sequence begins with its interval, so the first cycle needs the direct call to
            // Animate before it.
            repetition = new Sequence().AppendInterval(RepeatSeconds).AppendCallback(Animate).Loops(Tween.Endless);
        }
    }

    /// <summary>Runs the cycle once.</summary>
    public void Animate()
    {
        Rest();
        pause = Tween.After(StepSeconds, () =>
        {
            Object.Active = true;
            var count = Object.Children.Count;
            foreach (var (index, square) in Object.Children.Index())
            {
                // The last square has turn 0 and goes first; of three, the first square has turn 2
                // and waits 0.2 seconds.
                Flash(square.Require<Shape>(), turn: count - 1 - index, count);
            }
        });
    }

    private static void Flash(Shape square, int turn, int count)
    {
        var delay = turn * StepSeconds;
        // The starting opacity rises with the turn: with three squares 0, 85 and 170.
        square.Color = square.Color.WithAlpha((byte)(byte.MaxValue * turn / count));
        square.FadeTo(1, 0.8f).Delay(delay).OnComplete(() => square.FadeTo(0, 0.2f).Ease(Easing.InQuad));

        // Correct only after Rest has put the square back; a place read in mid-bounce would shift
        // its home at each cycle.
        var home = square.Rect.LocalPosition;
        square.Rect.MoveTo(home + new Vector2(BounceWidth, 0), BounceSeconds / 2).Delay(delay)
            .OnComplete(() => square.Rect.MoveTo(home, BounceSeconds / 2).Ease(Easing.InQuad));
    }

    private void Rest()
    {
        // Without this, a pending start would show the indicator again after Display(false).
        pause?.Kill();
        Object.Active = false;
        foreach (var (index, square) in Object.Children.Index())
        {
            // Fades belong to the shape and moves to its rect, so both are stopped, before the
            // place is set.
            Tween.KillAll(square.Require<Shape>());
            Tween.KillAll(square.Rect);
            square.Rect.Position = PopupLoadingView.PlaceOf(index);
        }
    }
}
