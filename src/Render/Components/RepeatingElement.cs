using Render.Models;
using Render.Scenes;
using Stage.Objects;
using Stage.Tweens;

namespace Render.Components;

/// <summary>
/// An element that plays its material in passes, with the record's delay before the first and its repeat delay between them.
/// It keeps the play state and raises the play events; a kind only starts a pass, follows the state, and tells when a pass ends.
/// </summary>
public abstract class RepeatingElement(string kyType, KyScene scene, Element record)
    : KyGameObject(kyType, scene, record, new StageObject(""))
{
    private Tween? pendingPass;

    /// <summary>Whether the material's time should be running.</summary>
    protected bool IsAdvancing => IsPlaying && !IsPaused && pendingPass is null;

    protected abstract bool HasMaterial { get; }

    private bool CanPlay => HasMaterial && !IsDestroyed && !GetScene().IsDestroyed;

    /// <summary>Puts the material at the time at which a pass begins.</summary>
    protected abstract void Cue(float seconds);

    /// <summary>Runs whenever <see cref="IsAdvancing"/> may have changed.</summary>
    protected abstract void FollowPlayState();

    /// <summary>Runs after the last pass, before the game is told.</summary>
    protected virtual void OnLastPassEnded()
    {
    }

    /// <summary>Ends a render that has its material. One that was handed over while playing just plays on.</summary>
    protected void Mount()
    {
        if (Lifecycle == ElementLifecycle.BeforeMount && ElementConfig.Autoplay && !IsPlaying)
        {
            Play();
        }

        PostRender();
    }

    protected override void Play() => PlayFrom(0);

    protected void PlayFrom(float seconds)
    {
        Halt();
        if (!CanPlay)
        {
            return;
        }

        IsPlaying = true;
        OnStart?.Invoke();
        if (ElementConfig.Delay > 0)
        {
            BeginPassAfter(ElementConfig.Delay, seconds);
        }
        else
        {
            BeginPass(seconds);
        }
    }

    protected override void Pause() => SetPaused(true, OnPause);

    protected override void Resume() => SetPaused(false, OnResume);

    protected override void Stop()
    {
        Halt();
        IsStopped = true;
        if (CanPlay)
        {
            OnStop?.Invoke();
        }
    }

    protected override void OnDestroyed()
    {
        CancelPendingPass();
        base.OnDestroyed();
    }

    /// <summary>Goes back to not having been played.</summary>
    protected void Halt()
    {
        CancelPendingPass();
        ResetPlayState();
        FollowPlayState();
    }

    protected void EndPass()
    {
        var passes = ++PlayCount;
        OnEachComplete?.Invoke();

        // The event's jobs may have stopped it, started it afresh or ended the scene.
        if (PlayCount != passes || IsDestroyed)
        {
            return;
        }

        // A pass that the player's own controls ran counts too, but only the game's play goes on to the next one.
        if (ElementConfig.Repeat >= 0 && passes > ElementConfig.Repeat)
        {
            OnLastPassEnded();
            Complete();
        }
        else if (IsPlaying)
        {
            BeginPassAfter(ElementConfig.RepeatDelay, 0);
        }
    }

    protected void Complete()
    {
        HasCompleted = true;
        OnComplete?.Invoke();
    }

    private void SetPaused(bool paused, Action? announce)
    {
        if (!CanPlay)
        {
            return;
        }

        announce?.Invoke();
        if (IsPlaying && !IsDestroyed)
        {
            IsPaused = paused;
            FollowPlayState();
        }
    }

    private void BeginPassAfter(float delay, float seconds)
    {
        CancelPendingPass();
        pendingPass = Tween.After(delay, () => BeginPass(seconds));
    }

    private void BeginPass(float seconds)
    {
        pendingPass = null;
        if (CanPlay && IsPlaying)
        {
            Cue(seconds);
            FollowPlayState();
        }
    }

    private void CancelPendingPass()
    {
        pendingPass?.Kill();
        pendingPass = null;
    }
}
