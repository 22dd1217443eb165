using SkiaSharp;

namespace Stage.Drawing;

/// <summary>Decoded pixels, in the one format that is fast to draw. An image whose picture is disposed draws nothing.</summary>
public sealed class Picture : IDisposable
{
    private const int LongestSide = 16_384;
    private const long MostPixels = 64L << 20;

    /// <summary>Takes over the given pixels.</summary>
    public Picture(SKImage pixels)
    {
        Pixels = pixels;
        (Width, Height) = (pixels.Width, pixels.Height);
        GC.AddMemoryPressure(ByteCount);
    }

    ~Picture() => GC.RemoveMemoryPressure(ByteCount);

    public SKImage Pixels { get; }

    public int Width { get; }

    public int Height { get; }

    public long ByteCount => 4L * Width * Height;

    public bool IsDisposed { get; private set; }

    internal bool IsOpaque => !IsDisposed && Pixels.AlphaType == SKAlphaType.Opaque;

    /// <summary>The pixel format of all pictures and of the screen.</summary>
    public static SKImageInfo Format(int width, int height, SKAlphaType alpha = SKAlphaType.Premul) =>
        new(width, height, SKColorType.Bgra8888, alpha);

    /// <summary>Decodes on any thread. A broken or absurdly large picture is logged and gives null.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = encoded.IsEmpty ? null : SKCodec.Create(data);
        if (codec is null)
        {
            return Refuse("it is in no known format");
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > LongestSide || (long)width * height > MostPixels)
        {
            return Refuse($"it claims to be {width} by {height} pixels");
        }

        var format = Format(width, height);
        using var pixels = SKData.Create(format.BytesSize64);
        var result = codec.GetPixels(format, pixels.Data);
        return result == SKCodecResult.Success ? new Picture(Wrap(format, pixels)) : Refuse($"it is damaged ({result})");
    }

    public Picture Scaled(int width, int height) =>
        new(Resample(SKRect.Create(Width, Height), new SKSizeI(Math.Max(width, 1), Math.Max(height, 1))));

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            ScaledPictures.Drop(this);
            Pixels.Dispose();
            GC.RemoveMemoryPressure(ByteCount);
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Plain filtering skips pixels once a picture is shrunk below half, and fine lines break up.</summary>
    internal static SKSamplingOptions SamplingFor(float scale) =>
        new(SKFilterMode.Linear, scale < 0.5f ? SKMipmapMode.Linear : SKMipmapMode.None);

    internal SKImage Resample(SKRect source, SKSizeI size)
    {
        using var surface = SKSurface.Create(Format(size.Width, size.Height, Pixels.AlphaType));
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(Pixels, source, SKRect.Create(size), SamplingFor(size.Width / source.Width), paint);
        return surface.Snapshot();
    }

    // Many pictures have an alpha channel that they do not use. Known to be opaque, they are copied rather than blended.
    private static SKImage Wrap(SKImageInfo format, SKData pixels)
    {
        using var view = new SKPixmap(format, pixels.Data);
        return SKImage.FromPixels(view.ComputeIsOpaque() ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels);
    }

    private static Picture? Refuse(string reason)
    {
        Log.Error($"A picture could not be decoded: {reason}.");
        return null;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Pixels.Encode(format, quality);
        return data.ToArray();
    }
}
