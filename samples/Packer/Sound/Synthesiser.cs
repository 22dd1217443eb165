/*
 * Renders a score in JSON to a mono 16-bit WAV file. Render sizes one buffer for the whole piece,
 * Play adds each part's notes to it, WithEchoes adds the sound of a room, and ToWav scales the
 * result and writes it behind a header. Positions wrap around the end of the buffer, which is what
 * carries the last notes of a looping piece into its beginning.
 */
using System.Text.Json;

namespace Packer.Sound;

/// <summary>Plays a score into a WAV file.</summary>
internal static class Synthesiser
{
    private const int SampleRate = 24_000;
    private const double Peak = 0.8;
    /// <summary>
    /// Must be no shorter than the last echo, now 0.773 seconds, or the echoes of a piece that does
    /// not loop would wrap into its start.
    /// </summary>
    private const double RoomSeconds = 0.8;

    private static readonly (double Seconds, double Strength)[] Echoes =
        [(0.043, 0.2), (0.097, 0.17), (0.173, 0.15), (0.281, 0.12), (0.419, 0.09), (0.587, 0.06), (0.773, 0.03)];

    public static byte[] Render(string scoreJson)
    {
        var score = JsonSerializer.Deserialize<Score>(scoreJson, JsonSerializerOptions.Web)!;
        var beat = 60 / score.Tempo;
        // The longest part sets the length. At tempo 120 a beat lasts 0.5 seconds, so 8 beats make
        // 4 seconds, or 96,000 samples.
        var written = score.Parts.Max(part => part.Notes.Sum(note => note.Beats)) * beat;
        // A looping piece gets no extra time, since that would be a gap at the seam; any other
        // gets room for the longest release and the echoes.
        var ringing = score.Loops ? 0 : score.Parts.Max(part => Instrument.ByName[part.Instrument].Release) + RoomSeconds;
        var samples = new double[SamplesIn(written + ringing)];
        foreach (var part in score.Parts)
        {
            Play(part, beat, samples);
        }

        return ToWav(WithEchoes(samples));
    }

    private static int SamplesIn(double seconds) => (int)(seconds * SampleRate);

    private static void Play(ScorePart part, double beat, double[] samples)
    {
        var instrument = Instrument.ByName[part.Instrument];
        // Kept in seconds and converted for each note, so that rounding to whole samples does not
        // add up over a long part. A rest has no frequencies and only moves this on.
        var start = 0.0;
        foreach (var (frequencies, beats) in part.Notes)
        {
            var length = beats * beat;
            foreach (var frequency in frequencies)
            {
                for (var i = 0; i < SamplesIn(length + instrument.Release); i++)
                {
                    samples[(SamplesIn(start) + i) % samples.Length] +=
                        part.Volume * instrument.Sample(frequency, length, (double)i / SampleRate);
                }
            }

            start += length;
        }
    }

    private static double[] WithEchoes(double[] dry)
    {
        // Echoes are read from the dry sound and added to a copy, so that no echo is echoed again.
        double[] wet = [.. dry];
        foreach (var (seconds, strength) in Echoes)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                wet[(i + SamplesIn(seconds)) % wet.Length] += dry[i] * strength;
            }
        }

        return wet;
    }

    private static byte[] ToWav(double[] samples)
    {
        // The types matter here: BinaryWriter writes a short as two bytes and an int as four, as
        // the header's fields require.
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);

        // The loudest sample lands at 0.8 of the 16-bit range, about 26,213, which leaves the sum
        // of many notes no chance to overflow. Part volumes therefore count only in relation to
        // each other.
        var gain = Peak * short.MaxValue / samples.Max(Math.Abs);
        foreach (var sample in samples)
        {
            writer.Write((short)(sample * gain));
        }

        return file.ToArray();
    }
}
