/*
 * Loads a clip, opens it and keeps its player in step with the play state of the base class. A
 * changed address leads from OnRender to TakeClip and on to Prepare, which waits for the player to
 * open before it adds subtitles and controls and mounts the element. Play jobs may arrive during
 * that wait: the base class records the state, cuedSeconds the start time, and Prepare applies
 * both. The player's Ended event reports the end of a pass.
 */
using Render.Components.Video;
using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Render.Utils;
using SkiaSharp;
using Stage;
using Stage.Drawing;
using Stage.Video;

namespace Render.Components;

/// <summary>Plays a clip with its subtitles. In the mode "video", a click on it shows and hides its controls.</summary>
public sealed class KyVideo : RepeatingElement
{
    private static int instanceCount;

    private readonly Image screen;
    private string? loadedUrl;
    private VideoPlayer? player;
    private VideoSubtitles? subtitles;
    private VideoControls? controls;
    /// <summary>
    /// The time of the latest cue, kept so that Prepare can seek again once the player is open.
    /// </summary>
    private float cuedSeconds;
    private string? lastFailure;

    static KyVideo() => StageLoop.Resetting += () => instanceCount = 0;

    public KyVideo(KyScene scene, Element record)
        : base("video", scene, record)
    {
        Log.Info($"Creating KyVideo instance. Current count: {++instanceCount}, ID: {GetId()}");
        // The screen stays transparent until a clip is ready. It must exist before the first
        // render, as TakeClip hands it to the player.
        screen = Container.Add(new Image { Color = SKColors.Empty });
        if (HasControls)
        {
            InputEnable();
        }

        Render();
    }

    /// <summary>
    /// True as soon as there is a player, even one still being opened, so that a play job in the
    /// meantime counts.
    /// </summary>
    protected override bool HasMaterial => player is not null;

    private bool HasControls => Mode == "video";

    public override void Invoke(string funcName, Element payload)
    {
        if (funcName == "play")
        {
            // The job gives its start in milliseconds: 2500 begins at 2.5 seconds. That holds for
            // the first pass alone; repeats begin at 0.
            PlayFrom(Strict.Int(payload.CurrentTime) / 1000f);
        }
        else
        {
            base.Invoke(funcName, payload);
        }
    }

    // A spoilt clip or subtitle fails here in every frame: it must not hold up the rest of the scene, nor fill the log.
    public override void Update()
    {
        if (player is not { IsPrepared: true } || IsDestroyed)
        {
            return;
        }

        try
        {
            // The inner catch lets the subtitles go on when the controls fail.
            try
            {
                controls?.Update(Rect.Size);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                LogOnce($"Error updating video progress bar and time text: {error.Message}");
            }

            subtitles?.Show(player.Time, ElementConfig.Size);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogOnce($"Error updating video: {error.Message}");
        }
    }

    protected override void OnRender(RenderArgs args)
    {
        if (ElementConfig.Url != loadedUrl)
        {
            Request.LoadVideoCallback(loadedUrl = ElementConfig.Url, TakeClip);
        }

        Place(ElementConfig.Size);
        ApplyStyle();
        // While the clip is still being opened the element stays unmounted, and Prepare mounts it
        // later.
        if (player is { IsPrepared: true })
        {
            Mount();
        }
    }

    protected override void OnBindingDefaultEventHandler(Input.PointerHandler pointer, Input.DragDropHandler dragDrop) =>
        pointer.OnPointerClickHandler += _ => controls?.Toggle();

    protected override void OnDestroyed()
    {
        Log.Info($"Destroying KyVideo instance. Current count: {--instanceCount}");
        base.OnDestroyed();
    }

    protected override void Cue(float seconds)
    {
        cuedSeconds = seconds;
        TakeVolume();
        player?.Seek(seconds);
    }

    protected override void FollowPlayState()
    {
        if (IsAdvancing)
        {
            player?.Play();
        }
        else
        {
            player?.Pause();
        }
    }

    protected override void OnLastPassEnded() => controls?.OfferReplay();

    private void LogOnce(string failure)
    {
        // A failure that comes back frame after frame is written once.
        if (failure != lastFailure)
        {
            Log.Error(lastFailure = failure);
        }
    }

    /// <summary>
    /// Read at every cue, so a changed player setting holds from the next pass. A setting of 0.5
    /// and an element volume of 0.8 give 0.4.
    /// </summary>
    private void TakeVolume() =>
        player?.Volume = Math.Clamp(Float.FromString(Db.Get("sys.env.video.1").ToText()) * ElementConfig.Volume, 0, 1);

    private void TakeClip(VideoClip? clip)
    {
        // Halting comes first, while the old player is still there to be paused; it also clears
        // the play state, so the new clip starts from an unplayed element.
        Halt();
        DropClip();
        if (clip is not null)
        {
            player = Container.Add(new VideoPlayer(clip, screen));
            player.Ended += EndPass;
            Prepare(player).Forget();
        }
    }

    // Without a clip there are no controls to show, so clicks must reach the scene again.
    private void DropClip()
    {
        player?.Remove();
        // Takes the controls' objects with it, which hang under the container.
        Container.DestroyChildren();
        (player, subtitles, controls, cuedSeconds) = (null, null, null, 0);
        screen.Color = SKColors.Empty;
        screen.TakesHits &= !HasControls;
    }

    private async Task Prepare(VideoPlayer prepared)
    {
        var isPlayable = await prepared.Prepare();
        // During the wait a newer clip or the element's end may have removed this player, and the
        // fields would then no longer belong to it.
        if (prepared.IsDestroyed)
        {
            return;
        }

        if (!isPlayable)
        {
            PassOver();
            return;
        }

        (screen.Color, screen.TakesHits) = (SKColors.White, true);
        subtitles = Request.FindMaterial(loadedUrl)?.SubtitleList is { Count: > 0 } cues ? new(Container, cues) : null;
        controls = HasControls ? new VideoControls(Container, prepared) : null;

        // A job may have started it while it was being opened.
        Cue(cuedSeconds);
        // After the cue, so that a clip already asked to play starts from the right time. Mount
        // follows and starts it only if it should play by itself and isn't playing yet.
        FollowPlayState();
        Mount();
        // Scales the controls and shows the subtitle now instead of a frame later.
        Update();
    }

    // A story that waits for the end of a clip must not be stranded by one that cannot be played.
    private void PassOver()
    {
        // Read before Halt, which clears IsPlaying. An endless clip, with a negative repeat, has
        // no end that could be awaited.
        var wasAwaited = ElementConfig.Repeat >= 0 && (IsPlaying || ElementConfig.Autoplay);
        Halt();
        DropClip();
        if (wasAwaited)
        {
            Complete();
        }
    }
}
