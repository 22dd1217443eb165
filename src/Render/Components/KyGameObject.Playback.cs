using Render.Models;

namespace Render.Components;

// What the kinds that play have in common: frame and skeletal animations, sounds and video.
public abstract partial class KyGameObject
{
    public Action? OnStart { get; set; }

    public Action? OnPause { get; set; }

    public Action? OnResume { get; set; }

    public Action? OnStop { get; set; }

    /// <summary>Raised after every pass.</summary>
    public Action? OnEachComplete { get; set; }

    /// <summary>Raised after the last pass.</summary>
    public Action? OnComplete { get; set; }

    protected int PlayCount { get; set; }

    protected bool IsPlaying { get; set; }

    protected bool IsPaused { get; set; }

    protected bool IsStopped { get; set; }

    protected bool HasCompleted { get; set; }

    public bool IsCompleted() => HasCompleted || IsStopped;

    /// <summary>Runs an element job's action. A kind ignores those that it does not know.</summary>
    public virtual void Invoke(string funcName, Element payload)
    {
        if (IsDestroyed)
        {
            return;
        }

        switch (funcName)
        {
            case "play": Play(); break;
            case "pause": Pause(); break;
            case "resume": Resume(); break;
            case "stop": Stop(); break;
        }
    }

    protected virtual void Play()
    {
    }

    protected virtual void Pause()
    {
    }

    protected virtual void Resume()
    {
    }

    protected virtual void Stop()
    {
    }

    protected void ResetPlayState()
    {
        PlayCount = 0;
        IsPlaying = IsPaused = IsStopped = HasCompleted = false;
    }
}
