/*
 * Checks decoding and mixing by reading the samples that a sound device would get, or by letting
 * the host's time pass when no device reads. Clips are either flat levels, whose sums are easy to
 * predict, or tones encoded by ffmpeg, which must be installed. Sources register with the scenes,
 * and Mixer.Read mixes those playing and moves them on, so successive reads hear successive
 * stretches of sound.
 */
using System.Diagnostics;
using Stage.Audio;
using Stage.Objects;
using Tests.Support;

namespace Stage.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("-f wav -c:a pcm_u8 -ar 8000 -ac 1")]
    [InlineData("-f wav -c:a pcm_s16le -ar 44100 -ac 2")]
    [InlineData("-f wav -c:a pcm_s24le -ar 96000 -ac 6")]
    [InlineData("-f wav -c:a pcm_f32le -ar 48000 -ac 1")]
    [InlineData("-f mp3 -ar 44100 -ac 2")]
    [InlineData("-f mp3 -ar 22050 -ac 1")]
    [InlineData("-f ogg -c:a libvorbis -ar 32000 -ac 2")]
    public void A_tone_keeps_its_pitch_and_length_in_every_format(string format)
    {
        var clip = AudioClip.Decode("tone", EncodeTone(format))!;
        Source(clip).Play();

        // The first 0.3 s are dropped, leaving 0.5 s. At 440 Hz that holds 220 rising zero
        // crossings, with one either way for where the cut falls.
        var left = Heard(seconds: 0.8f)[(Mixer.SampleRate * 3 / 10)..];
        var risingCrossings = left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

        Assert.InRange(risingCrossings, 219, 221);
        // The upper bound leaves room for the padding that lossy formats add to the one second of
        // sound.
        Assert.InRange(clip.Length, 0.99, 1.12);
        // The two reads reach 1.3 s, past the end of the clip, so the last samples must be exactly
        // silent.
        Assert.All(Heard(seconds: 0.5f)[^1000..], sample => Assert.Equal(0, sample));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Sources_are_added_at_their_volumes_after_their_delays_and_never_overload()
    {
        // The reads end at 0.24, 0.48 and 0.72 s, each just before or after a delay runs out. The
        // sums are 0.8 × 0.5 = 0.4, then 0.6, then 1.5, which is limited to 1.
        Source(Steady(0.8f), volume: 0.5f).Play();
        Source(Steady(0.2f)).Play(delay: 0.25f);
        Source(Steady(0.9f)).Play(delay: 0.5f);

        Assert.Equal(0.4, Heard(0.24f)[^1], 0.001);
        Assert.Equal(0.6, Heard(0.24f)[^1], 0.001);
        Assert.Equal(1, Heard(0.24f)[^1]);
    }

    [Fact]
    public void With_no_device_a_source_plays_through_its_delay_and_ends_on_time_pauses_aside()
    {
        var source = Source(Steady(0.5f));
        // Half a second of delay and a one-second clip make 1500 ms. 1000 pass before the pause
        // and the 5000 during it don't count, so the source still plays after 400 more and ends
        // after another 100.
        source.Play(delay: 0.5f);
        Assert.True(source.IsPlaying);
        host.Advance(1000);

        source.Pause();
        host.Advance(5000);
        Assert.False(source.IsPlaying);
        source.Resume();
        host.Advance(400);
        Assert.True(source.IsPlaying);
        host.Advance(100);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_is_heard_until_it_is_paused_or_its_object_is_destroyed()
    {
        var source = Source(Steady(0.5f));
        source.Loop = true;
        source.Play();
        // 2.5 s crosses the seam of the one-second clip twice, and no gap may be heard there.
        Assert.All(Heard(2.5f)[10..], sample => Assert.Equal(0.5, sample, 0.001));

        source.Pause();
        Assert.Equal(0, Heard(0.1f)[^1]);
        source.Resume();
        Assert.Equal(0.5, Heard(0.1f)[^1], 0.001);
        source.Object.Destroy();
        Assert.Equal(0, Heard(0.1f)[^1]);
    }

    [Fact]
    public void Broken_or_absurd_files_give_an_error_that_names_them()
    {
        var wav = EncodeTone("-f wav");
        // In order: nothing, plain text, a cut header, zero channels, a sample rate of 2147483647,
        // a tag with no sound after it, a cut Ogg file, and an Ogg file holding FLAC instead of
        // Vorbis.
        byte[][] files =
        [
            [],
            "not a sound at all"u8.ToArray(),
            wav[..30],
            [.. wav[..22], 0, 0, .. wav[24..]],
            [.. wav[..24], 0xFF, 0xFF, 0xFF, 0x7F, .. wav[28..]],
            [.. "ID3"u8, .. new byte[200]],
            EncodeTone("-f ogg -c:a libvorbis")[..100],
            EncodeTone("-f ogg -c:a flac"),
        ];

        Assert.All(files, file => Assert.Null(AudioClip.Decode("bad.snd", file)));
        // Each file must be reported in one line with its name, and none may throw.
        Assert.Equal(files.Length, host.Errors.Count(line => line.Contains("bad.snd", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("-f mp3")]
    [InlineData("-f ogg -c:a libvorbis")]
    public void Damage_anywhere_in_a_file_never_gets_past_the_mixer(string format)
    {
        var whole = EncodeTone(format);
        // The fixed seed gives the same damage on each run. Every round cuts the file somewhere in
        // its second half and overwrites eight bytes in a row.
        var random = new Random(1);
        for (var round = 0; round < 60; round++)
        {
            var file = whole[..random.Next(whole.Length / 2, whole.Length)];
            random.NextBytes(file.AsSpan(random.Next(file.Length - 8), 8));
            // Decoding may give null here, and a source without a clip must also stand being
            // played.
            Source(AudioClip.Decode("damaged", file)).Play();
        }

        Assert.All(Heard(1.2f), sample => Assert.InRange(sample, -1, 1));
    }

    private static AudioSource Source(AudioClip? clip, float volume = 1) =>
        Scenes.Add(new StageObject("Speaker")).Add(new AudioSource { Clip = clip, Volume = volume });

    /// <summary>
    /// 8000 samples of one channel at 8000 Hz make exactly one second, which the timings above rely
    /// on.
    /// </summary>
    private static AudioClip? Steady(float level) =>
        AudioClip.FromSamples("steady", [.. Enumerable.Repeat(level, 8000)], 1, 8000);

    /// <summary>The left channel of what a sound device would be given next.</summary>
    private static float[] Heard(float seconds)
    {
        // Samples are interleaved, so the buffer holds one value per channel for each moment, and
        // the left channel is the first of each group.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Read(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }

    /// <summary>One second of 440 Hz.</summary>
    private static byte[] EncodeTone(string format)
    {
        var start = new ProcessStartInfo("ffmpeg", $"-v error -f lavfi -i sine=440:d=1 {format} -")
        {
            RedirectStandardOutput = true,
        };
        using var encoder = Process.Start(start)!;
        using var file = new MemoryStream();
        // Reads until ffmpeg closes its output, so the whole file is in memory before it is
        // returned.
        encoder.StandardOutput.BaseStream.CopyTo(file);
        return file.ToArray();
    }
}
