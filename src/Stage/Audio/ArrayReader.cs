/*
 * Hands out an array's samples in order, a buffer at a time, for clips made by
 * AudioClip.FromSamples.
 */
namespace Stage.Audio;

/// <summary>Reads samples that are already in memory.</summary>
internal sealed class ArrayReader(float[] samples, int channels, int sampleRate) : SampleReader
{
    private int position;

    public override int Channels => channels;

    public override int SampleRate => sampleRate;

    public override long FrameCount => samples.Length / channels;

    public override int Read(float[] buffer)
    {
        // Rounds down to whole frames: 7 stereo samples left give 6, and the next call returns 0,
        // the end.
        var count = Math.Min(buffer.Length, samples.Length - position) / channels * channels;
        Array.Copy(samples, position, buffer, 0, count);
        position += count;
        return count;
    }
}
