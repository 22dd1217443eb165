using Render.Utils;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>An effect that waits for its delay and then plays its passes, each from the start or there and back.</summary>
public abstract class LoopingEffect : KyEffect
{
    public override bool IsEndless => Strict.Int(Config.TweenConfig.Repeat) < 0;

    public override Tween? Start(KyGameObject element, Action<Tween> started)
    {
        if (Delay > 0)
        {
            return Tween.After(Delay, () => Play(element, started));
        }

        Play(element, started);
        return null;
    }

    /// <summary>Runs when the delay is over, so that the pass starts from the element's state of that moment.</summary>
    protected abstract Tween CreatePass(KyGameObject element);

    private void Play(KyGameObject element, Action<Tween> started)
    {
        if (element.IsDestroyed)
        {
            RaiseCompleted();
            return;
        }

        var timing = Config.TweenConfig;
        var (repeat, yoyo) = (Strict.Int(timing.Repeat), Strict.Bool(timing.Yoyo));
        var passes = IsEndless ? Tween.Endless : int.CreateSaturating((repeat + 1L) * (yoyo ? 2 : 1));
        started(new Sequence()
            .Append(CreatePass(element))
            .AppendInterval(RecordText.Seconds(timing.RepeatDelay))
            .Loops(passes, yoyo ? LoopKind.Yoyo : LoopKind.Restart)
            .OnComplete(RaiseCompleted));
    }
}
