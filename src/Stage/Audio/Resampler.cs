using System.Numerics;

namespace Stage.Audio;

/// <summary>Turns a clip of any rate and channel count into the mixer's stereo frames, by cubic interpolation.</summary>
internal sealed class Resampler : IDisposable
{
    private readonly AudioClip clip;
    private readonly bool loop;
    private readonly float[] buffer;
    private readonly double step;
    private SampleReader reader;
    private int buffered;
    private int taken;

    // The output lies between `current` and `next`. Starting three frames early fills the window before the first one.
    private Vector2 previous, current, next, afterNext;
    private double fraction = 3;
    private int framesPastEnd;

    public Resampler(AudioClip clip, bool loop)
    {
        this.clip = clip;
        this.loop = loop;
        reader = clip.Open();
        buffer = new float[1024 * clip.Channels];
        step = (double)clip.SampleRate / Mixer.SampleRate;
    }

    /// <summary>Gives the next frame (X left, Y right), or false at the end of the clip.</summary>
    public bool TryRead(out Vector2 frame)
    {
        for (; fraction >= 1; fraction--)
            (previous, current, next, afterNext) = (current, next, afterNext, ReadSourceFrame());

        var t = (float)fraction;
        var cubic = (3 * (current - next)) + afterNext - previous;
        var square = (2 * previous) - (5 * current) + (4 * next) - afterNext;
        frame = current + (0.5f * t * (next - previous + (t * (square + (t * cubic)))));
        fraction += step;
        return framesPastEnd < 3;
    }

    public void Dispose() => reader.Dispose();

    private Vector2 ReadSourceFrame()
    {
        if (framesPastEnd > 0 || (taken + clip.Channels > buffered && !Refill()))
        {
            framesPastEnd++;
            return Vector2.Zero;
        }

        var samples = buffer.AsSpan(taken, clip.Channels);
        taken += clip.Channels;
        if (samples is [var left, var right])
            return new Vector2(left, right);

        // Formats order their surround channels differently; the mean loses none of them.
        var sum = 0f;
        foreach (var sample in samples)
            sum += sample;
        return new Vector2(sum / samples.Length);
    }

    private bool Refill()
    {
        taken = 0;
        buffered = reader.Read(buffer);
        if (buffered == 0 && loop)
        {
            reader.Dispose();
            reader = clip.Open();
            buffered = reader.Read(buffer);
        }

        return buffered >= clip.Channels;
    }
}
