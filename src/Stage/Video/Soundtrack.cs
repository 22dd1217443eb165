using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Stage.Audio;

namespace Stage.Video;

/// <summary>
/// A clip's sound from a moment on, decoded a little ahead of the mixer. The picture's clock leads: sound that has fallen
/// behind it is dropped, and sound that is ahead waits.
/// </summary>
internal sealed class Soundtrack : IDisposable
{
    private const int BlockFrames = 1024;
    private const int BlocksAhead = 32;
    private const double BlockSeconds = (double)BlockFrames / Mixer.SampleRate;
    private const double GreatestDrift = 0.12;

    private readonly BlockingCollection<float[]> blocks = new(BlocksAhead);
    private readonly CancellationTokenSource ended = new();
    private readonly Decoder decoder;
    private readonly Voice voice;
    private double heardUpTo;
    private double pictureTime;

    public Soundtrack(ClipFile file, double start)
    {
        heardUpTo = pictureTime = start;
        decoder = Decoder.Start(file.Path, start, "-map", "0:a:0", "-af", "aresample=async=1:first_pts=0",
            "-f", "f32le", "-ac", $"{Mixer.Channels}", "-ar", $"{Mixer.SampleRate}");
        voice = new Voice(new AudioClip("video", () => new Feed(this)), delay: 0, loop: false) { IsPaused = true };
    }

    /// <summary>Blocks until the first samples are there; the rest then follow by themselves.</summary>
    public void Prime()
    {
        if (DecodeBlock())
            Task.Factory.StartNew(DecodeRest, TaskCreationOptions.LongRunning);
    }

    public void Connect() => Mixer.Start(voice);

    public void Follow(double time, bool isPlaying, float volume)
    {
        Volatile.Write(ref pictureTime, time);
        (voice.IsPaused, voice.Volume) = (!isPlaying, volume);
    }

    public void Dispose()
    {
        Mixer.Stop(voice);
        ended.Cancel();
        decoder.Dispose();
    }

    private void DecodeRest()
    {
        while (DecodeBlock())
        {
        }
    }

    private bool DecodeBlock()
    {
        var block = new float[BlockFrames * Mixer.Channels];
        try
        {
            return decoder.Read(MemoryMarshal.AsBytes(block.AsSpan())) > 0 && blocks.TryAdd(block, Timeout.Infinite, ended.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    // Runs on the sound thread, which must never wait.
    private float[]? TakeDueBlock()
    {
        var now = Volatile.Read(ref pictureTime);
        var dropUpTo = heardUpTo < now - GreatestDrift ? now : heardUpTo;
        while (heardUpTo <= now + GreatestDrift && blocks.TryTake(out var block))
        {
            heardUpTo += BlockSeconds;
            if (heardUpTo > dropUpTo)
                return block;
        }

        return null;
    }

    private sealed class Feed(Soundtrack track) : SampleReader
    {
        public override int Channels => Mixer.Channels;

        public override int SampleRate => Mixer.SampleRate;

        // It goes on, silent if need be, until its voice is stopped.
        public override long FrameCount => BlockFrames;

        public override int Read(float[] buffer)
        {
            Array.Clear(buffer);
            track.TakeDueBlock()?.CopyTo(buffer, 0);
            return BlockFrames * Channels;
        }
    }
}
