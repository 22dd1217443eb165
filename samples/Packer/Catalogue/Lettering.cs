using SkiaSharp;

namespace Packer.Catalogue;

/// <summary>White text with a soft shadow, in a face that has the language's letters.</summary>
internal sealed class Lettering(SKCanvas canvas, string language, bool hasSerifs)
{
    private readonly SKTypeface face = SKTypeface.FromFamilyName(
        (hasSerifs ? "Noto Serif" : "Noto Sans") + (language == "zh-TW" ? " CJK TC" : ""), SKFontStyle.Bold);

    /// <summary>Writes one line, smaller than <paramref name="size"/> if it would not fit the room.</summary>
    public void Write(string text, float x, float baseline, float size, SKTextAlign align = SKTextAlign.Left, float room = 1400)
    {
        using var font = new SKFont(face, Fitted([text], size, room)) { Subpixel = true };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size / 9);
        using var shadow = new SKPaint { Color = SKColors.Black.WithAlpha(130), MaskFilter = blur };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(text, x, baseline + size / 24, align, font, shadow);
        canvas.DrawText(text, x, baseline, align, font, ink);
    }

    /// <summary>Writes a title in one or two lines around a centre, and gives the last baseline.</summary>
    public float WriteTitle(string title, SKPoint centre, float size, float room)
    {
        var lines = Break(title);
        size = Fitted(lines, size, room);
        var baseline = centre.Y + size * (0.35f - 0.58f * (lines.Length + 1));
        foreach (var line in lines)
            Write(line, centre.X, baseline += size * 1.16f, size, SKTextAlign.Center);
        return baseline;
    }

    private static string[] Break(string title)
    {
        var blanks = Enumerable.Range(0, title.Length).Where(index => title[index] == ' ').ToList();
        if (blanks.Count == 0)
            return [title];
        var middle = blanks.MinBy(index => Math.Abs(index * 2 + 1 - title.Length));
        return [title[..middle], title[(middle + 1)..]];
    }

    private float Fitted(string[] lines, float size, float room)
    {
        using var font = new SKFont(face, size);
        return size * Math.Min(1, room / lines.Max(line => font.MeasureText(line)));
    }
}
