using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Render.Utils;
using Stage;
using Stage.Audio;
using Stage.Objects;

namespace Render.Components;

/// <summary>
/// Music, a sound effect or a voice line. It belongs to the shell's list rather than to its scene, so it plays on across
/// scenes, until it is stopped or a sound of the same id replaces it.
/// </summary>
public sealed class KyAudio : KyGameObject
{
    private readonly AudioSource source;
    private bool hasSound;
    private float volume;
    private float? fadedIn;
    private float? fadedOut;

    public KyAudio(KyScene scene, Element record)
        : base(record.Type ?? "audio", scene, record, new StageObject(""))
    {
        App.Audios.OfType<KyAudio>().FirstOrDefault(other => other.GetId() == GetId())?.RemoveFromApp();
        App.Audios.Add(this);
        Container.Name = $"KyAudio:{GetKyType()}-{GetId()}";
        source = Stage.Scenes.Add(Container).Add<AudioSource>();
        Render();
    }

    public bool IsSounding => source.IsPlaying;

    private KyAudioConfig Settings => new(GetConfig());

    private bool CanPlay => hasSound && !IsDestroyed;

    /// <summary>Follows a change of the player's setting for this type of sound, also through fades and repeats.</summary>
    public void RefreshVolume()
    {
        var setting = Float.FromString(Db.Get($"sys.env.{GetKyType()}.1").ToText());
        volume = Math.Clamp(Settings.OwnVolume * setting, 0, 1);
        SetConfig(GetConfig() with { NewVolume = volume });
        ApplyVolume();
    }

    /// <summary>Ends the sound and takes it off the shell's list.</summary>
    public void RemoveFromApp()
    {
        Destroy();
        App.Audios.Remove(this);
    }

    public override void Update()
    {
        if (IsPlaying || IsSounding || fadedOut is not null)
        {
            MainThread.Post(Step);
        }
        else if (GetScene().IsDestroyed)
        {
            LetGoOfScene();
        }
    }

    protected override void OnRender(RenderArgs args)
    {
        RefreshVolume();
        LoadClip(then: () =>
        {
            if (Settings.StartsByItself && !IsPlaying)
            {
                Play();
            }
        });
    }

    protected override void Play()
    {
        if (hasSound && source.Clip is null)
        {
            LoadClip(then: Play);
            return;
        }

        ResetPlayState();
        fadedOut = null;
        if (!CanPlay)
        {
            return;
        }

        IsPlaying = true;
        OnStart?.Invoke();
        RunLists();
        if (CanPlay)
        {
            fadedIn = Settings.FadeInDuration > 0 ? 0 : null;
            RefreshVolume();
            source.Play(Settings.Delay);
        }
    }

    protected override void Pause()
    {
        IsPaused = true;
        if (CanPlay)
        {
            OnPause?.Invoke();
            if (IsPlaying)
            {
                source.Pause();
            }
        }
    }

    protected override void Resume()
    {
        if (IsStopped)
        {
            return;
        }

        IsPaused = false;
        if (CanPlay)
        {
            OnResume?.Invoke();
            if (IsPlaying)
            {
                source.Resume();
            }
        }
    }

    protected override void Stop()
    {
        ResetPlayState();
        IsStopped = true;
        if (!CanPlay)
        {
            return;
        }

        OnStop?.Invoke();
        if (Settings.FadeOutDuration > 0)
        {
            fadedOut ??= 0;
        }
        else
        {
            Silence();
        }
    }

    /// <summary>
    /// Keeps a finished sound of a scene that is over listed, since a job of a later scene may play it again, but neither
    /// its file nor that scene may stay in memory: from now on it belongs to the scene that plays.
    /// </summary>
    private void LetGoOfScene()
    {
        source.Stop();
        source.Clip = null;
        if (RenderScene.App?.SceneCanvas is { IsDestroyed: false } current)
        {
            Handoff(current);
        }
    }

    private void LoadClip(Action then)
    {
        var url = ElementConfig.Url;
        Request.LoadAudioCallback(url, clip =>
        {
            if (!IsDestroyed && url == ElementConfig.Url)
            {
                (source.Clip, hasSound) = (clip, clip is not null);
                then();
            }
        });
    }

    // A list that names this sound stops it too. It is then heard all the same, but neither repeats nor raises events.
    private void RunLists()
    {
        var record = GetConfig();
        KySceneHelper.RunAudioJob("pauseList", record.PauseList);
        KySceneHelper.RunAudioJob("resumeList", record.ResumeList);
        KySceneHelper.RunAudioJob("stopTypeList", record.StopTypeList);
        KySceneHelper.RunAudioJob("stopList", record.StopList);
    }

    private void Silence()
    {
        source.Stop();
        if (App.CurrentSceneUuid != GetScene().GetId())
        {
            RemoveFromApp();
        }
    }

    private void ApplyVolume() =>
        source.Volume = volume * (fadedIn / Settings.FadeInDuration ?? 1) * (1 - (fadedOut / Settings.FadeOutDuration ?? 0));

    private void Step()
    {
        if (IsPaused || !CanPlay)
        {
            return;
        }

        if (fadedIn is not null || fadedOut is not null)
        {
            Fade();
        }

        if (IsPlaying && !IsDestroyed && !source.IsPlaying)
        {
            EndPass();
        }
    }

    private void Fade()
    {
        if ((fadedIn += Clock.Delta) >= Settings.FadeInDuration)
        {
            fadedIn = null;
        }

        if ((fadedOut += Clock.Delta) >= Settings.FadeOutDuration)
        {
            fadedIn = fadedOut = null;
            Silence();
        }

        ApplyVolume();
    }

    private void EndPass()
    {
        var plays = ++PlayCount;
        OnEachComplete?.Invoke();

        // The event's jobs may have stopped it or started it afresh.
        if (PlayCount != plays || !CanPlay)
        {
            return;
        }

        if (Settings.Repeat < 0 || plays < Settings.Repeat)
        {
            source.Play(Settings.RepeatDelay);
        }
        else
        {
            ResetPlayState();
            HasCompleted = true;
            OnComplete?.Invoke();
        }
    }
}
