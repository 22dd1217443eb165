/*
 * Requests a sheet's frames on render and shows them in passes. Play raises OnStart and begins a
 * pass, after the delay if one is set. Update posts Step, which gathers time and moves on by one
 * frame once enough has come together; EndPass then counts the pass and schedules the next one or
 * completes. A wait sits in pendingPass and a running pass is marked by isAdvancing, so Halt ends
 * both before a new start.
 */
using Render.Models;
using Render.Scenes;
using Render.Utils;
using Stage;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;

namespace Render.Components;

/// <summary>Shows the frames of a sprite sheet one after another. Handed over to the next scene, it plays on unbroken.</summary>
public sealed class KyAnimation : KyGameObject
{
    private const float DefaultFrameSeconds = 0.1f;

    private readonly Image image;
    /// <summary>
    /// Null until the first render, so that even an empty source is requested once.
    /// </summary>
    private string? sheet;
    private IReadOnlyList<Sprite> frames = [];
    private int frameIndex;
    private float gathered;
    private bool isAdvancing;
    private Tween? pendingPass;
    private float delay;
    private float repeatDelay;
    private int repeat = -1;
    private float frameSeconds = DefaultFrameSeconds;
    private bool autoplay = true;

    public KyAnimation(KyScene scene, Element record)
        : base("animation", scene, record, new StageObject(""))
    {
        image = Container.Add<Image>();
        Render();
    }

    private bool CanPlay => frames.Count > 0 && !IsDestroyed && !GetScene().IsDestroyed;

    public override void Update() => MainThread.Post(Step);

    protected override void OnRender(RenderArgs args)
    {
        var source = ElementConfig.TextureSource ?? "";
        if (source != sheet)
        {
            // Noted before the request, so that TakeFrames can tell an answer for an earlier
            // sheet, and renders with the same source do not ask again.
            sheet = source;
            Request.LoadAnimationSpritesheetCallback(source, GetConfig().Config, loaded => TakeFrames(source, loaded));
        }

        Place(SizeOr(ElementConfig.Size, SizeOf(image)));
        ApplyStyle();
        SetAnimationConfig(GetConfig().Animation);
        // After a hand-over the element is in BeforeMount again, and IsPlaying keeps a running
        // animation from starting over.
        if (Lifecycle == ElementLifecycle.BeforeMount && autoplay && !IsPlaying)
        {
            Play();
        }

        PostRender();
    }

    protected override void OnDestroyed()
    {
        pendingPass?.Kill();
        base.OnDestroyed();
    }

    protected override void Play()
    {
        Halt();
        if (!CanPlay)
        {
            return;
        }

        IsPlaying = true;
        OnStart?.Invoke();
        if (delay > 0)
        {
            BeginPassAfter(delay);
        }
        else
        {
            BeginPass();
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

    // A setting that the record lacks stays as it is, also across a hand-over.
    private void SetAnimationConfig(ElementAnimation settings)
    {
        delay = settings.Delay is null ? delay : RecordText.Seconds(settings.Delay);
        repeatDelay = settings.RepeatDelay is null ? repeatDelay : RecordText.Seconds(settings.RepeatDelay);
        repeat = settings.Repeat is null ? repeat : Strict.Int(settings.Repeat);
        autoplay = settings.Autoplay is null ? autoplay : Strict.Bool(settings.Autoplay);
        if (settings.Interval is not null)
        {
            frameSeconds = RecordText.Seconds(settings.Interval) is not 0 and var seconds ? seconds : DefaultFrameSeconds;
        }
    }

    private void TakeFrames(string source, IReadOnlyList<Sprite>? loaded)
    {
        // A load that failed, came back empty or belongs to an earlier sheet leaves the present
        // frames. Otherwise frameIndex stays, so a shorter sheet may end the running pass at its
        // next step.
        if (!IsDestroyed && source == sheet && loaded is { Count: > 0 })
        {
            frames = loaded;
            SetImage(image, frames[0]);
            Place(SizeOr(ElementConfig.Size, SizeOf(image)));
        }
    }

    private void Halt()
    {
        pendingPass?.Kill();
        isAdvancing = false;
        ResetPlayState();
    }

    private void SetPaused(bool paused, Action? announce)
    {
        if (CanPlay)
        {
            announce?.Invoke();
            IsPaused = paused && IsPlaying;
        }
    }

    private void BeginPassAfter(float seconds)
    {
        pendingPass?.Kill();
        pendingPass = Tween.After(seconds, BeginPass);
    }

    private void BeginPass()
    {
        // The wait may have outlived the play. A pause does not hold the wait back: the first
        // frame is shown, and Step then stands still.
        if (CanPlay && IsPlaying)
        {
            SetImage(image, frames[frameIndex = 0]);
            isAdvancing = true;
        }
    }

    private void Step()
    {
        // Time is added last, so that none gathers while paused or between passes. At 0.1 seconds
        // per frame and 0.04 per step, the third step reaches 0.12, moves on and keeps 0.02. A
        // long step still moves only one frame.
        if (!CanPlay || !isAdvancing || IsPaused || (gathered += Clock.Delta) < frameSeconds)
        {
            return;
        }

        gathered -= frameSeconds;
        if (++frameIndex < frames.Count)
        {
            SetImage(image, frames[frameIndex]);
        }
        else
        {
            EndPass();
        }
    }

    private void EndPass()
    {
        isAdvancing = false;
        var passes = ++PlayCount;
        OnEachComplete?.Invoke();

        // The event's jobs may have stopped it or started it afresh.
        if (PlayCount != passes || !CanPlay)
        {
            return;
        }

        // The first pass is not a repeat: 2 gives three passes, 0 gives one, and a negative number
        // goes on until stopped.
        if (repeat < 0 || passes <= repeat)
        {
            BeginPassAfter(repeatDelay);
        }
        else
        {
            HasCompleted = true;
            OnComplete?.Invoke();
        }
    }
}
