using SkiaSharp;

namespace Render.Utils;

/// <summary>A parsed colour: channels normally from 0 to 255, alpha from 0 to 1.</summary>
public readonly record struct ColorRgba(int R, int G, int B, float A)
{
    public int AlphaByte => (int)MathF.Ceiling(A * 255);

    public SKColor ToColor() =>
        new(byte.CreateSaturating(R), byte.CreateSaturating(G), byte.CreateSaturating(B), byte.CreateSaturating(AlphaByte));
}
