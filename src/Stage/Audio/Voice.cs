namespace Stage.Audio;

/// <summary>One play of a clip. The main thread sets its volume and flags; all else belongs to the sound thread.</summary>
internal sealed class Voice(AudioClip clip, float delay, bool loop) : IDisposable
{
    // A jump in volume is heard as a click, so every change, pause and stop takes up to 5 ms.
    private const float MaxGainStep = 1f / (Mixer.SampleRate * 0.005f);

    private long framesToWait = (long)Math.Round((double)delay * Mixer.SampleRate);
    private Resampler? resampler;
    private float gain;
    private volatile float volume;
    private volatile bool isPaused;
    private volatile bool isStopped;

    public float Volume { set => volume = value; }

    public bool IsPaused { set => isPaused = value; }

    /// <summary>False until the sound thread has taken a sample, and so for ever where there is no sound device.</summary>
    public bool HasSounded => Volatile.Read(ref resampler) is not null;

    public void Stop() => isStopped = true;

    /// <summary>Adds the voice's next frames to <paramref name="output"/>, and answers whether it has more.</summary>
    public bool MixInto(Span<float> output)
    {
        try
        {
            return Mix(output) && !(isStopped && gain == 0);
        }
        catch (Exception error)
        {
            // Damage in the middle of a file only shows here, on a thread where an exception would end the process.
            Log.Error($"Cannot play the sound \"{clip.Name}\": {error.Message}");
            return false;
        }
    }

    public void Dispose() => resampler?.Dispose();

    private bool Mix(Span<float> output)
    {
        var isSilenced = isPaused || isStopped;
        if (isSilenced && gain == 0)
            return true;
        var waited = (int)Math.Min(framesToWait, output.Length / Mixer.Channels);
        framesToWait -= waited;
        if (framesToWait > 0)
            return true;

        var target = isSilenced ? 0 : volume;
        if (resampler is null)
            (resampler, gain) = (new Resampler(clip, loop), target);
        for (var i = waited * Mixer.Channels; i + 1 < output.Length && !(isSilenced && gain == 0); i += Mixer.Channels)
        {
            if (!resampler.TryRead(out var frame))
                return false;
            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            output[i] += frame.X * gain;
            output[i + 1] += frame.Y * gain;
        }

        return true;
    }
}
