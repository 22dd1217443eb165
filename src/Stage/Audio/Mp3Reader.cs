/*
 * Adapts NLayer's decoder, reading from the file's bytes in memory, to the reader that AudioClip
 * opens.
 */
using NLayer;

namespace Stage.Audio;

/// <summary>Decodes an MP3 file.</summary>
internal sealed class Mp3Reader(byte[] file) : SampleReader
{
    private readonly MpegFile decoder = new(new MemoryStream(file, writable: false));

    public override int Channels => decoder.Channels;

    public override int SampleRate => decoder.SampleRate;

    /// <summary>
    /// The decoder's length is in bytes of decoded floats: 800 bytes in stereo are 100 frames.
    /// </summary>
    public override long FrameCount => decoder.Length / sizeof(float) / Channels;

    public static bool Recognises(ReadOnlySpan<byte> file) => file.StartsWith("ID3"u8) || file is [0xFF, >= 0xE0, ..];

    public override int Read(float[] buffer) => decoder.ReadSamples(buffer, 0, buffer.Length);

    public override void Dispose() => decoder.Dispose();
}
