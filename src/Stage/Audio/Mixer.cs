using System.Collections.Immutable;

namespace Stage.Audio;

/// <summary>Adds up all that is playing. The host's sound thread pulls the result; without one, nothing is decoded.</summary>
public static class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    // Replaced rather than locked, so the main thread never waits for a decoder.
    private static ImmutableList<Voice> voices = [];

    static Mixer() => StageLoop.Resetting += () => voices = [];

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples. For one thread at a time.</summary>
    public static void Read(Span<float> output)
    {
        output.Clear();
        foreach (var voice in Volatile.Read(ref voices))
        {
            if (voice.MixInto(output))
                continue;
            Remove(voice);
            voice.Dispose();
        }

        foreach (ref var sample in output)
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
    }

    internal static void Start(Voice voice) => ImmutableInterlocked.Update(ref voices, list => list.Add(voice));

    internal static void Stop(Voice voice)
    {
        voice.Stop();
        if (!voice.HasSounded)
            Remove(voice);
    }

    private static void Remove(Voice voice) => ImmutableInterlocked.Update(ref voices, list => list.Remove(voice));
}
