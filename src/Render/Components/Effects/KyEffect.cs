using Render.Models;
using Stage.Tweens;

namespace Render.Components.Effects;

/// <summary>One timed change of an element.</summary>
public abstract class KyEffect
{
    public event Action? OnEffectStart;

    public event Action? OnEffectCompleted;

    protected Effect Config { get; private set; } = new();

    protected float Duration => RecordText.Seconds(Config.TweenConfig.Duration);

    /// <summary>True for an effect whose passes never end, which thus never writes its end state.</summary>
    public virtual bool IsEndless => false;

    protected float Delay => RecordText.Seconds(Config.TweenConfig.Delay);

    /// <summary>Takes a record that <see cref="Animation.FormattedTweenConfig"/> has prepared.</summary>
    public void SetConfig(Effect record) => Config = record;

    /// <summary>Runs before the element is first drawn.</summary>
    public virtual void Prepare(KyGameObject element)
    {
    }

    /// <summary>Plays the effect, and hands its tween to <paramref name="started"/> once that has been made.</summary>
    /// <returns>The wait before that, if there is one.</returns>
    public abstract Tween? Start(KyGameObject element, Action<Tween> started);

    public void ClearEvent() => OnEffectStart = OnEffectCompleted = null;

    protected void RaiseStart() => OnEffectStart?.Invoke();

    protected void RaiseCompleted() => OnEffectCompleted?.Invoke();
}
