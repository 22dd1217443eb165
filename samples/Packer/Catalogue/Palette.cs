using SkiaSharp;
using Svg.Skia;

namespace Packer.Catalogue;

/// <summary>The colours of one time of day.</summary>
internal sealed class Palette(Dictionary<string, string> colours)
{
    public SKColor Zenith => SKColor.Parse(colours["zenith"]);
    public SKColor Sky => SKColor.Parse(colours["sky"]);
    public SKColor Horizon => SKColor.Parse(colours["horizon"]);
    public SKColor Sun => SKColor.Parse(colours["sun"]);
    public SKColor Ink => SKColor.Parse(colours["ink"]);
    public SKColor Trim => SKColor.Parse(colours["trim"]);

    /// <summary>The colour of land, from 0 (lost in the haze) to 1 (right in front).</summary>
    public SKColor Land(float nearness) => Mix(Mix(Horizon, Sky, Math.Min(1, 0.45f + nearness)), Ink, nearness);

    public static SKColor Mix(SKColor from, SKColor to, float share)
    {
        byte Channel(byte a, byte b) => (byte)(a + (b - a) * share);
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue));
    }

    /// <summary>Loads vector art, exchanging its black and its red for this palette's ink and trim.</summary>
    public SKSvg Dye(string file) =>
        SKSvg.CreateFromSvg(File.ReadAllText(file).Replace("#111111", colours["ink"]).Replace("#cc4444", colours["trim"]));
}
