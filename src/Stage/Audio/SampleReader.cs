namespace Stage.Audio;

/// <summary>One run through a sound, from its start, decoded as it is read.</summary>
internal abstract class SampleReader : IDisposable
{
    public abstract int Channels { get; }

    public abstract int SampleRate { get; }

    /// <summary>The length in samples per channel.</summary>
    public abstract long FrameCount { get; }

    /// <summary>Fills the buffer with interleaved samples of whole frames and answers how many; 0 at the end.</summary>
    public abstract int Read(float[] buffer);

    public virtual void Dispose()
    {
    }
}
