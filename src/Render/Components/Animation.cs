using Render.Components.Effects;
using Render.Models;
using Stage.Tweens;

namespace Render.Components;

/// <summary>
/// One element's list of effects, all played at once. When one ends, the state that it leaves is written into the
/// element's record, so that later renders keep it.
/// </summary>
public sealed partial class Animation
{
    private readonly KyGameObject element;
    private readonly List<KyEffect> unfinished = [];
    private readonly List<Tween> delays = [];
    private readonly List<Tween> tweens = [];
    private readonly bool hasTypewriter;
    private bool isEnding;

    public Animation(KyGameObject element, IEnumerable<Effect> effects, Props? variables)
    {
        this.element = element;
        foreach (var record in effects)
        {
            AppendEffect(FormattedTweenConfig(record, element, variables));
        }

        hasTypewriter = unfinished.Exists(effect => effect is TypeWriter1);
    }

    /// <summary>True from <see cref="PlayAnim"/> on, also once the effects are over.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsCompleted => !IsPlaying || unfinished.Count == 0;

    public bool HasTypewriter() => hasTypewriter;

    /// <summary>Puts the element in the state that it waits in until the effects play.</summary>
    public void Prepare() => unfinished.ForEach(effect => effect.Prepare(element));

    /// <summary>Starts the effects. A second call does nothing.</summary>
    public void PlayAnim()
    {
        if (IsPlaying || element.IsDestroyed)
        {
            return;
        }

        IsPlaying = true;
        foreach (var effect in unfinished.ToList())
        {
            if (effect.Start(element, tween => Keep(effect, tween)) is { } delay)
            {
                delays.Add(delay);
            }
        }
    }

    /// <summary>Takes every effect to its end. An endless one goes on, unless it is killed.</summary>
    public void CompleteAnim(bool kill)
    {
        isEnding = true;
        delays.ToList().ForEach(delay => delay.Complete());
        tweens.ToList().ForEach(tween => tween.Complete());
        if (kill)
        {
            tweens.ForEach(tween => tween.Kill());
        }

        unfinished.ForEach(effect => effect.ClearEvent());
        unfinished.Clear();
    }

    private void AppendEffect(Effect record)
    {
        if (EffectFactory.Get(record.ForString) is not { } effect)
        {
            return;
        }

        effect.SetConfig(record);
        effect.OnEffectStart += () => PatchForStart(record);
        effect.OnEffectCompleted += () =>
        {
            unfinished.Remove(effect);
            EffectFactory.Recycle(effect);
            PatchEndState(record);
        };
        unfinished.Add(effect);
    }

    private void Keep(KyEffect effect, Tween tween)
    {
        tweens.Add(tween);
        if (isEnding)
        {
            tween.Complete();
        }

        if (effect.IsEndless)
        {
            element.PlayEndlessEffect(effect.GetType(), () => Drop(effect, tween));
        }
    }

    /// <summary>Stops an endless effect that a newer one of its kind replaces. It has no end state to leave.</summary>
    private void Drop(KyEffect effect, Tween tween)
    {
        tween.Kill();
        tweens.Remove(tween);
        if (unfinished.Remove(effect))
        {
            effect.ClearEvent();
            EffectFactory.Recycle(effect);
        }
    }
}
