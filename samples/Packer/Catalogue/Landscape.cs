/*
 * Paints a scene from back to front, so that later shapes hide the lower edges of earlier ones:
 * sky, sea or distant ridges, motif, foreground, then weather. Ridges are functions from x to a
 * height, made by Rolling or Jagged and filled by PaintRidge. The random numbers come from one
 * seeded sequence, so the order and number of draws are part of the picture: one draw more or less
 * changes what is painted after it. A second Paint on the same object would go on in the sequence
 * and differ.
 */
using SkiaSharp;

namespace Packer.Catalogue;

/// <summary>Paints a listing's motif in its landscape, 900 units high. The same seed gives the same picture.</summary>
internal sealed class Landscape(SKCanvas canvas, Art art, Palette palette, float width, int seed)
{
    public const float Height = 900;
    /// <summary>
    /// Y grows downwards, so the ground is 110 above the lower edge and the sea's horizon, at 620,
    /// lies higher up.
    /// </summary>
    private const float Ground = 790;
    private const float SeaLevel = 620;

    private readonly Random random = new(seed);

    public void Paint(SKPicture motif, float motifX, float motifHeight)
    {
        // Puts the sun behind the motif: one 500 high gets a sun at y 480 with a radius of 200.
        PaintSky(motifX, Ground - motifHeight * 0.62f, motifHeight * 0.4f);
        if (art.Terrain == "sea")
            PaintSea(motifX);
        else
            PaintDistance();
        // The motif stands 6 below the ground line, and the foreground painted next covers that
        // strip, so it does not seem to float.
        canvas.Figure(motif, motifX, Ground + 6, motifHeight);
        PaintForeground(motifX);
        // A width of 1600 gives 115 marks, as 1600 / 14 is 114.3 and the count starts at 0.
        for (var count = 0; count < width / 14; count++)
            PaintWeather(Between(0, width), Between(0, Height), Between(0.3f, 1), count);
    }

    private float Between(float least, float most) => least + random.NextSingle() * (most - least);

    private void PaintSky(float sunX, float sunY, float sunRadius)
    {
        // The horizon colour is given twice so that it holds from y 600 down to the lower edge.
        canvas.Wash(new SKRect(0, 0, width, Height), palette.Zenith, palette.Sky, palette.Horizon, palette.Horizon);
        canvas.Glow(sunX, sunY, sunRadius * 2.8f, palette.Sun.WithAlpha(130));
        canvas.Disc(sunX, sunY, sunRadius * 1.18f, palette.Sun.WithAlpha(40));
        canvas.Disc(sunX, sunY, sunRadius, Palette.Mix(palette.Sun, palette.Horizon, 0.2f));
        for (var count = 0; count < width / 260; count++)
        {
            var cloud = SKRect.Create(Between(-100, width), Between(60, 480), Between(220, 460), Between(22, 38));
            canvas.Box(cloud, palette.Horizon.WithAlpha(36), 20);
            // Moves the same strip right and down by 0.7 of its height, so the second, fainter one
            // overlaps the first.
            cloud.Offset(Between(50, 130), cloud.Height * 0.7f);
            canvas.Box(cloud, palette.Horizon.WithAlpha(28), 20);
        }
    }

    private void PaintSea(float sunX)
    {
        // A far shore: the ridge swings between 560 and 700, and the water painted next from 620
        // down leaves only its tops.
        PaintRidge(Rolling(SeaLevel + 10, 70, 210), palette.Land(0.15f));
        canvas.Wash(new SKRect(0, SeaLevel, width, Height), palette.Land(0.05f), palette.Land(0.75f));
        for (var count = 0; count < 110; count++)
        {
            var y = Between(SeaLevel + 6, Ground + 30);
            // Half of the glints gather under the sun. Their range leans left because a streak
            // runs to the right of its start.
            var x = count % 2 == 0 ? sunX + Between(-230, 170) : Between(0, width);
            canvas.Line(new(x, y), new(x + Between(20, 100), y), 3, palette.Sun.WithAlpha((byte)Between(25, 110)));
        }
    }

    private void PaintDistance()
    {
        // Far to near: levels 600, 675 and 750 with land shades 0.1, 0.3 and 0.5. Peaks get lower
        // towards the front, with rises of 230, 170 and 110.
        for (var layer = 0; layer < 3; layer++)
        {
            var level = 600 + layer * 75;
            var colour = palette.Land(0.1f + layer * 0.2f);
            var ridge = art.Terrain switch
            {
                "peaks" => Jagged(level + 20, 230 - layer * 60),
                "dunes" => Rolling(level, 60, 150),
                "city" => _ => level + 40,
                _ => Rolling(level, 50, 240),
            };
            // Trees and houses come before their ridge, which then covers their feet.
            if (art.Terrain == "forest")
                PaintPines(ridge, 70 + layer * 32, colour);
            if (art.Terrain == "city")
                PaintHouses(level + 42, 230 - layer * 40, colour);
            PaintRidge(ridge, colour);
        }
    }

    // The ground is level under the motif and rolls away to either side.
    private void PaintForeground(float motifX)
    {
        // The blend is 0 up to 280 from the motif, a half at 440 and 1 from 600 on, where the
        // ground rolls fully.
        var rolling = Rolling(Ground + 45, 30, 190);
        PaintRidge(x => float.Lerp(Ground, rolling(x), Math.Clamp((Math.Abs(x - motifX) - 280) / 320, 0, 1)),
            palette.Ink, haze: 0);
    }

    private Func<float, float> Rolling(float level, float rise, float length)
    {
        // The phase is drawn once, when the ridge is made, so asking for the same x again gives
        // the same height, as the pines and the ridge under them need. The weights 0.7 and 0.3
        // keep the curve within rise of level.
        var phase = Between(0, 100);
        return x => level - rise * (MathF.Sin(x / length + phase) * 0.7f + MathF.Sin(x / length * 2.1f + phase * 3) * 0.3f);
    }

    private Func<float, float> Jagged(float level, float rise)
    {
        var phase = Between(0, 100);
        // A triangle wave from 1 down to 0 and back over a length of 2. It needs x and phase not
        // to be negative, as % keeps the sign. The weights add up to 0.99, so peaks stand up from
        // level and do not dip under it.
        float Teeth(float x) => Math.Abs((x + phase) % 2 - 1);
        return x => level - rise * (Teeth(x / 290) * 0.72f + Teeth(x / 113) * 0.22f + Teeth(x / 31) * 0.05f);
    }

    private void PaintRidge(Func<float, float> ridge, SKColor colour, float haze = 0.4f)
    {
        // Points 4 apart, with two to spare so that the crest passes the right edge: a width of
        // 1600 gives 402 points, the last at 1604.
        var crest = Enumerable.Range(0, (int)width / 4 + 2).Select(step => new SKPoint(step * 4, ridge(step * 4)));
        canvas.Polygon([.. crest, new(width + 4, Height), new(0, Height)], colour, Palette.Mix(colour, palette.Horizon, haze));
    }

    private void PaintPines(Func<float, float> ridge, float tallest, SKColor colour)
    {
        for (var x = 0f; x < width; x += Between(0.15f, 0.6f) * tallest)
        {
            var height = Between(0.55f, 1) * tallest;
            for (var tier = 0; tier < 3; tier++)
            {
                // Three stacked triangles, narrower towards the top. For a height of 100 the feet
                // are 26 apart and the reaches 26, 20 and 14, while each triangle is 55 high, so
                // they overlap.
                var foot = ridge(x) + 12 - tier * height * 0.26f;
                var reach = height * (0.26f - tier * 0.06f);
                canvas.Polygon([new(x - reach, foot), new(x, foot - height * 0.55f), new(x + reach, foot)], colour, colour);
            }
        }
    }

    private void PaintHouses(float street, float tallest, SKColor colour)
    {
        for (var x = 0f; x < width;)
        {
            var house = new SKRect(x, street - Between(0.3f, 1) * tallest, x + Between(50, 110), street);
            canvas.Box(house, colour);
            for (var y = house.Top + 14; y < street - 16; y += 24)
            {
                // Windows keep clear of the walls: a house 50 wide has two columns, at 10 and 28.
                // About one window in four is lit; the others barely show.
                for (var left = house.Left + 10; left < house.Right - 14; left += 18)
                    canvas.Box(SKRect.Create(left, y, 8, 11), palette.Sun.WithAlpha((byte)(random.Next(4) == 0 ? 190 : 14)));
            }
            // The next house overlaps by up to 4 or leaves a gap of up to 12. Houses are at least
            // 50 wide, so x moves on and the loop ends.
            x = house.Right + Between(-4, 12);
        }
    }

    private void PaintWeather(float x, float y, float size, int count)
    {
        // Size runs from 0.3 to 1. Kinds with a test on count use only some of the marks, and a
        // weather not named here paints nothing.
        switch (art.Weather)
        {
            case "stars":
                // Squaring y crowds the stars towards the top: 450 becomes 112.5 and 900 becomes
                // 450.
                canvas.Disc(x, y * y / Height * 0.5f, size * 2.8f, SKColors.White.WithAlpha((byte)(size * 230)));
                break;
            case "snow":
                // Squaring the size makes small flakes the more common: 0.5 gives a radius of
                // 1.75, 1 gives 7.
                canvas.Disc(x, y, size * size * 7, SKColors.White.WithAlpha(190));
                break;
            case "rain":
                canvas.Line(new(x, y), new(x - size * 18, y + size * 80), 2, palette.Sun.WithAlpha(70));
                break;
            case "petals" when count % 2 == 0:
                canvas.Line(new(x, y), new(x + size * 9, y + Between(-7, 7)), size * 10,
                    Palette.Mix(palette.Sun, palette.Trim, size / 2));
                break;
            case "fireflies" or "embers" when count % 2 == 0:
                var spark = art.Weather == "embers" ? new SKColor(255, 170, 80) : new SKColor(245, 255, 160);
                // Keeps the sparks low, between 350 and 890.
                canvas.Glow(x, 350 + y * 0.6f, size * 20, spark.WithAlpha(120));
                canvas.Disc(x, 350 + y * 0.6f, size * 3.5f, spark);
                break;
            case "birds" when count % 12 == 0:
                var bird = new SKPoint(x, 50 + y * 0.15f);
                // Two strokes rise from one point to either side, making a V; the right wing
                // reaches a little higher.
                canvas.Line(bird, bird + new SKPoint(-size * 20, -size * 10), 3, palette.Land(0.7f));
                canvas.Line(bird, bird + new SKPoint(size * 20, -size * 13), 3, palette.Land(0.7f));
                break;
        }
    }
}
