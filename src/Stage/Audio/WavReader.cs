/*
 * Finds the format and data chunks of a WAV file in memory and turns its samples into floats as
 * they are asked for. The constructor picks one conversion from the encoding and bit depth, or
 * throws InvalidDataException, so Read needs no further checks of the format. Successive calls to
 * Read share the byte position and carry on where the last one stopped.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Stage.Audio;

/// <summary>Reads a WAV file of 8, 16, 24 or 32-bit whole-number samples, or of 32 or 64-bit floating-point ones.</summary>
internal sealed class WavReader : SampleReader
{
    private const int WholeNumbers = 1;
    private const int FloatingPoint = 3;
    private const int Extensible = 0xFFFE;

    private readonly ReadOnlyMemory<byte> data;
    private readonly Func<ReadOnlySpan<byte>, float> readSample;
    private readonly int sampleSize;
    private int position;

    public WavReader(byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        if (format.Length < 16)
            throw new InvalidDataException("its format is missing");
        int encoding = ReadUInt16LittleEndian(format);
        // The extensible form keeps the real encoding at the start of its sub-format, bytes 24 and
        // 25, hence the 26 bytes required.
        if (encoding == Extensible && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        Channels = ReadUInt16LittleEndian(format[2..]);
        SampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        sampleSize = bits / 8;
        // Whole numbers are divided by half their range, so they land from -1 up to just under 1.
        // Eight-bit samples are unsigned with silence at 128; in 24 bits the signed top byte
        // carries the sign, so FF FF FF gives -1 / 8388608.
        readSample = (encoding, bits) switch
        {
            (WholeNumbers, 8) => bytes => (bytes[0] - 128) / 128f,
            (WholeNumbers, 16) => bytes => ReadInt16LittleEndian(bytes) / 32768f,
            (WholeNumbers, 24) => bytes => (((sbyte)bytes[2] << 16) | ReadUInt16LittleEndian(bytes)) / 8388608f,
            (WholeNumbers, 32) => bytes => ReadInt32LittleEndian(bytes) / 2147483648f,
            (FloatingPoint, 32) => ReadSingleLittleEndian,
            (FloatingPoint, 64) => bytes => (float)ReadDoubleLittleEndian(bytes),
            _ => throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits a sample is not supported"),
        };
        data = Chunk(file, "data"u8);
    }

    public override int Channels { get; }

    public override int SampleRate { get; }

    public override long FrameCount => data.Length / sampleSize / Channels;

    public static bool Recognises(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    public override int Read(float[] buffer)
    {
        var bytes = data.Span[position..];
        // Rounds down to whole frames: 10 bytes left of 16-bit stereo are 5 samples, of which 4
        // are read, and the next call answers 0.
        var count = Math.Min(buffer.Length, bytes.Length / sampleSize) / Channels * Channels;
        for (var i = 0; i < count; i++)
            buffer[i] = readSample(bytes[(i * sampleSize)..]);
        position += count * sampleSize;
        return count;
    }

    // A file written to a pipe claims the largest size for its data, so a chunk ends where the file does.
    private static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (var start = 12; start <= file.Length - 8;)
        {
            var size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(start + 4)), file.Length - start - 8);
            if (file.AsSpan(start).StartsWith(name))
                return file.AsMemory(start + 8, size);
            // Chunks start at even offsets, so one of 5 bytes is followed by a padding byte and
            // the next header is 14 bytes on.
            start += 8 + size + (size % 2);
        }

        return default;
    }
}
