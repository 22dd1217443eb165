/*
 * Turns effect records into tweens on the scene's view, and plays the scene's entry and exit.
 * RunEffects starts its tweens through StartEffect and waits on the clock until none is alive.
 * Entry and exit pick the active transition jobs from the before-mount and before-destroy lists
 * and run them through RunJobsAsync. HideUntilFadeIn reads the same before-mount list as
 * EnterTransition, so the two have to agree on which jobs count.
 */
using System.Numerics;
using Render.Components;
using Render.Models;
using Render.Utils;
using Render.ViewObjects;
using SkiaSharp;
using Stage;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;

namespace Render.Scenes;

// Effects on the scene as a whole, and the transitions that are made of them.
public partial class KyScene
{
    /// <summary>
    /// An intensity of 0.01 gives a strength of 2000 * 0.01 = 20 on both axes.
    /// </summary>
    private const float ShakePerIntensity = 2000;
    private const int ShakeVibrato = 100;
    private const float ShakeRandomness = 90;

    /// <summary>
    /// Holds each flash from its creation until its tween completes. A delayed flash has no parent
    /// yet, so it cannot be found among the view's children during that time.
    /// </summary>
    private readonly List<StageObject> flashes = [];
    private TaskCompletionSource? exit;

    /// <summary>Plays effects on the whole scene, and ends when they have ended or the runner is recycled.</summary>
    public async Task RunEffects(IReadOnlyList<Effect>? effects)
    {
        if (effects is null || View is not { } view)
        {
            return;
        }

        // ToList builds all the tweens before the wait begins, so the effects run side by side and
        // not in turn. Names that StartEffect does not know give null and drop out at OfType.
        var playing = effects
            .Where(effect => effect.Type == "animate")
            .Select(effect => StartEffect(view, Animation.FormattedTweenConfig(effect, null, Props)))
            .OfType<Tween>()
            .Select(Own)
            .ToList();
        await Clock.Until(() => !playing.Exists(tween => tween.IsAlive));
    }

    /// <summary>Takes a destroyed runner off the stage, through its exit transition when it has one.</summary>
    public void ExitTransition(Action? callback = null) => RunOnce(ref exit, PlayExit, callback);

    // A transition that is switched off would never undo the hiding or the black ground that is set up for it.
    private static List<Job> Transitions(IReadOnlyList<Job>? jobs) => [.. jobs?.Where(job => IsTransition(job) && job.IsActive()) ?? []];

    private static List<Job> WithoutTransitions(IReadOnlyList<Job>? jobs) => [.. jobs?.Where(job => !IsTransition(job)) ?? []];

    private static bool IsTransition(Job job) => job.Type == "sceneTransition";

    private static float Seconds(string? milliseconds) => Strict.Float(milliseconds) / 1000;

    private Task EnterTransition() => RunJobsAsync(Transitions(Model.BeforeMount));

    private async Task PlayExit()
    {
        var jobs = Transitions(Model.BeforeDestroy);
        if (jobs.Count == 0 || View is not { } view)
        {
            RecycleOrClear();
            return;
        }

        view.Image.Color = SKColors.Black;
        // LeavingOrder is 11, above the 10 or 1 that Init gives a scene, so the leaving scene
        // stays drawn over the one that replaces it. A plugin keeps its order.
        if (!IsPlugin)
        {
            view.SetSortingOrder(LeavingOrder);
        }

        await RunJobsAsync(jobs);
    }

    private void HideUntilFadeIn()
    {
        // Hiding is right only when the fade starts at once. With a delay of "500" the check sees
        // 0.5, so the scene stays visible until the tween's own OnStart drops the alpha to 0.
        var fadesInAtOnce = Transitions(Model.BeforeMount)
            .SelectMany(job => job.Effects ?? [])
            .Any(effect => effect is { Type: "animate", ForString: "fadeIn" } && Seconds(effect.TweenConfig.Delay) <= 0);
        if (fadesInAtOnce && !IsQuickAutoplay)
        {
            View?.Group.Alpha = 0;
        }
    }

    private Tween? StartEffect(KySceneViewObject view, Effect effect)
    {
        var seconds = Seconds(effect.TweenConfig.Duration);
        var content = view.SubObject.Rect;
        var tween = effect.ForString switch
        {
            "fadeIn" => view.Group.FadeTo(1, seconds).OnStart(() => view.Group.Alpha = 0),
            "fadeOut" => view.Group.FadeTo(0, seconds),
            "flash" => Flash(view, effect.FlashColor, seconds),
            "zoomIn" or "zoomOut" or "scale" => content.ScaleTo(new Vector2(Float.FromString(effect.TweenConfig.Props.Zoom)), seconds),
            "shake" => content.Shake(
                new Vector2(ShakePerIntensity * Strict.Float(effect.Intensity)), seconds, ShakeVibrato, ShakeRandomness),
            _ => null,
        };
        return tween?.Delay(Seconds(effect.TweenConfig.Delay));
    }

    private Tween Flash(KySceneViewObject view, string? color, float seconds)
    {
        // A colour that does not parse becomes fully transparent: the flash then shows nothing but
        // still takes its time.
        var image = new Image { Color = SKColor.TryParse(Color.ToHex(color), out var parsed) ? parsed : SKColors.Empty };
        var light = new StageObject("Light").With(image);
        light.Rect.Size = DesignSize;
        flashes.Add(light);
        // The light joins the view only in OnStart, so that a delayed flash does not cover the
        // scene early.
        return image.FadeTo(0, seconds)
            .OnStart(() => light.SetParent(view.Object))
            .OnComplete(() =>
            {
                flashes.Remove(light);
                light.Destroy();
            });
    }
}
