namespace Stage.Audio;

/// <summary>
/// A sound that any number of <see cref="AudioSource"/>s can play at once. It stays in memory as the file that it came
/// from and is decoded while it plays, so a long one costs no more than its file.
/// </summary>
public sealed class AudioClip
{
    private const int MaxChannels = 8;
    private const int MinSampleRate = 1_000;
    private const int MaxSampleRate = 768_000;
    private const int MaxSeconds = 24 * 60 * 60;

    private readonly Func<SampleReader> open;

    internal AudioClip(string name, Func<SampleReader> open)
    {
        this.open = open;
        using var reader = open();
        Name = name;
        Channels = reader.Channels;
        SampleRate = reader.SampleRate;
        if (Channels is < 1 or > MaxChannels || SampleRate is < MinSampleRate or > MaxSampleRate)
            throw new InvalidDataException($"it claims {Channels} channels at {SampleRate} Hz");
        FrameCount = reader.FrameCount;
        if (FrameCount <= 0)
            throw new InvalidDataException("it holds no samples");
        if (Length > MaxSeconds)
            throw new InvalidDataException("it claims to last more than a day");
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in samples per channel.</summary>
    public long FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// Reads a WAV, MP3 or Ogg Vorbis file, told apart by its content, on any thread. A broken one is logged and gives null.
    /// </summary>
    public static AudioClip? Decode(string name, byte[] file) => Create(name, () =>
        WavReader.Recognises(file) ? new WavReader(file)
        : OggReader.Recognises(file) ? new OggReader(file)
        : Mp3Reader.Recognises(file) ? new Mp3Reader(file)
        : throw new InvalidDataException("it is not a WAV, MP3 or Ogg Vorbis file"));

    /// <summary>Makes a clip of interleaved samples from -1 to 1. None, or an absurd format, is logged and gives null.</summary>
    public static AudioClip? FromSamples(string name, float[] samples, int channels, int sampleRate) =>
        Create(name, () => new ArrayReader(samples, channels, sampleRate));

    /// <summary>Decodes the whole clip into interleaved samples.</summary>
    public float[] ReadSamples()
    {
        using var reader = open();
        var samples = new List<float>();
        var buffer = new float[1024 * Channels];
        while (reader.Read(buffer) is > 0 and var count)
            samples.AddRange(buffer.AsSpan(0, count));
        return [.. samples];
    }

    internal SampleReader Open() => open();

    private static AudioClip? Create(string name, Func<SampleReader> open)
    {
        try
        {
            return new AudioClip(name, open);
        }
        catch (Exception error)
        {
            // The decoders answer damaged data with exceptions of every type.
            Log.Error($"Cannot read the sound \"{name}\": {error.Message}");
            return null;
        }
    }
}
