/*
 * Adapts the Vorbis decoder to SampleReader, over bytes already held in memory; the decoder keeps
 * the read position, so playing again from the start takes a new reader.
 */
using NVorbis;

namespace Stage.Audio;

/// <summary>Decodes an Ogg Vorbis file.</summary>
internal sealed class OggReader(byte[] file) : SampleReader
{
    private readonly VorbisReader decoder = new(new MemoryStream(file, writable: false));

    public override int Channels => decoder.Channels;

    public override int SampleRate => decoder.SampleRate;

    public override long FrameCount => decoder.TotalSamples;

    public static bool Recognises(ReadOnlySpan<byte> file) => file.StartsWith("OggS"u8);

    public override int Read(float[] buffer) => decoder.ReadSamples(buffer, 0, buffer.Length);

    public override void Dispose() => decoder.Dispose();
}
