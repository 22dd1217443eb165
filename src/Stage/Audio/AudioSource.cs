using Stage.Objects;

namespace Stage.Audio;

/// <summary>
/// Plays one clip at a time, until its object is hidden or destroyed. Whether it is playing follows the frame clock, not
/// the sound device, so a clip ends on time with no device at all.
/// </summary>
public sealed class AudioSource : Component
{
    // A length given as a float can be a little more than the same time on the clock.
    private const double Tolerance = 1e-5;

    private Voice? voice;
    private double endsAt;
    private double? pausedAt;

    /// <summary>The clip of the next <see cref="Play"/>; one that is playing goes on.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats its clip without a gap, until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>True from <see cref="Play"/> to the clip's end, the start delay included; false while paused.</summary>
    public bool IsPlaying => voice is not null && pausedAt is null && Clock.Now < endsAt - Tolerance;

    /// <summary>Plays the clip from its start, after <paramref name="delay"/> seconds.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null)
            return;
        delay = delay > 0 ? delay : 0;
        endsAt = Loop ? double.PositiveInfinity : Clock.Now + delay + Clip.Length;
        voice = new Voice(Clip, delay, Loop) { Volume = Volume };
        Mixer.Start(voice);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        pausedAt = Clock.Now;
        voice?.IsPaused = true;
    }

    public void Resume()
    {
        if (pausedAt is not { } since)
            return;
        endsAt += Clock.Now - since;
        pausedAt = null;
        voice?.IsPaused = false;
    }

    public void Stop()
    {
        if (voice is not null)
            Mixer.Stop(voice);
        voice = null;
        pausedAt = null;
    }

    protected override void OnHide() => Stop();

    protected override void OnDestroy() => Stop();
}
