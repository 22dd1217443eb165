/*
 * Paints five JPEG pictures for one listing: a cover, a banner and three screenshots. PaintAll
 * hands a drawing method to Paint, which scales the canvas so that drawing happens in units where
 * Landscape.Height is the full picture height. A drawing method starts with the landscape and lays
 * boxes, figure and text over it, so the order of calls is the order of the layers. The listing's
 * Id decides the typeface, the side of the title and the sample texts, so a listing makes the same
 * choices on each run.
 */
using SkiaSharp;

namespace Packer.Catalogue;

/// <summary>Paints the cover, the banner and the screenshots of one listing in one language.</summary>
internal sealed class ListingPainter(
    Listing listing, string language, Palette palette, Captions captions, SKPicture motif, SKPicture person)
{
    /// <summary>
    /// In drawing units. The cover (1120 by 630) and the screenshots (960 by 540) are all 16 to 9,
    /// so one width serves them. Paint scales by height alone, so this must keep that ratio to
    /// Landscape.Height, or the drawing would miss the right edge.
    /// </summary>
    private const float Width = 1600;

    private string Title => listing.Texts[language].Name;

    /// <summary>
    /// Pictures are painted one by one as the caller enumerates, so a missing language or a failed
    /// drawing shows up then and not at the call.
    /// </summary>
    public IEnumerable<(string Name, byte[] Jpeg)> PaintAll()
    {
        yield return ("cover", Paint(1120, 630, canvas => PaintCover(canvas, Width, titleSize: 150)));
        // The banner is wider than 16 to 9, so its width in drawing units is worked out from its
        // own ratio; scaled by height, it comes to 1170 pixels.
        yield return ("banner", Paint(1170, 360, canvas => PaintCover(canvas, Landscape.Height * 1170 / 360, titleSize: 220)));
        Action<SKCanvas>[] screens = [PaintDialogue, PaintChoice, PaintMenu];
        for (var index = 0; index < screens.Length; index++)
            yield return ($"screenshot{index + 1}", Paint(960, 540, screens[index]));
    }

    private static byte[] Paint(int width, int height, Action<SKCanvas> draw) =>
        Pictures.Paint(width, height, SKEncodedImageFormat.Jpeg, canvas =>
        {
            canvas.Scale(height / Landscape.Height);
            draw(canvas);
        });

    /// <summary>
    /// Wraps around the list: Id 7 with offset 2 in a list of four takes 9 % 4, the text at index
    /// 1. The list must not be empty, and the sum must not be negative.
    /// </summary>
    private string Pick(string[] texts, int offset = 0) => texts[(listing.Id + offset) % texts.Length];

    private Lettering TitleLettering(SKCanvas canvas) => new(canvas, language, hasSerifs: listing.Id % 3 != 1);

    private Lettering PlainLettering(SKCanvas canvas) => new(canvas, language, hasSerifs: false);

    /// <summary>
    /// Id * 10 + view keeps the numbers of different listings apart while view stays below 10:
    /// listing 7 passes 70 for its cover and banner and 73 for its menu.
    /// </summary>
    private void PaintLandscape(SKCanvas canvas, int view, float motifX, float motifHeight, float width = Width) =>
        new Landscape(canvas, listing.Art, palette, width, listing.Id * 10 + view).Paint(motif, motifX, motifHeight);

    private void PaintCover(SKCanvas canvas, float width, float titleSize)
    {
        // Even Ids put the motif on the left and the title on the right, odd Ids the reverse. At a
        // width of 1600, an even Id gives 416 for the motif and 1136 for the title.
        var (motifX, titleX) = listing.Id % 2 == 0 ? (width * 0.26f, width * 0.71f) : (width * 0.74f, width * 0.29f);
        PaintLandscape(canvas, view: 0, motifX, motifHeight: 640, width);
        canvas.Glow(titleX, 300, width * 0.34f, palette.Zenith.WithAlpha(130));
        // The returned baseline is that of the last title line, so the author's name moves down
        // when the title breaks in two.
        var baseline = TitleLettering(canvas).WriteTitle(Title, new SKPoint(titleX, 300), titleSize, room: width * 0.46f);
        PlainLettering(canvas)
            .Write(listing.Author.ToUpperInvariant(), titleX, baseline + titleSize * 0.55f, titleSize / 4.4f, SKTextAlign.Center);
    }

    private void PaintDialogue(SKCanvas canvas)
    {
        PaintLandscape(canvas, view: 1, motifX: 1180, motifHeight: 560);
        canvas.Figure(person, x: 440, ground: 780, height: 700);
        canvas.Box(new SKRect(80, 700, 1520, 940), palette.Ink.WithAlpha(240), 28);
        // Drawn after the speech box because it overlaps that box's top edge, from 700 to 732. Its
        // middle is 250, where the speaker's name is centred.
        canvas.Box(new SKRect(130, 662, 370, 732), palette.Trim, 35);
        var lettering = PlainLettering(canvas);
        lettering.Write(Pick(captions.Speakers), 250, 711, 38, SKTextAlign.Center);
        lettering.Write(Pick(captions.Lines), 140, 820, 48);
    }

    private void PaintChoice(SKCanvas canvas)
    {
        PaintLandscape(canvas, view: 2, motifX: 420, motifHeight: 720);
        for (var index = 0; index < 3; index++)
        {
            // Tops lie at 230, 370 and 510, which leaves 36 units between buttons 104 high.
            var button = SKRect.Create(860, 230 + index * 140, 640, 104);
            canvas.Box(button, index == 0 ? palette.Trim : palette.Ink.WithAlpha(210), 52);
            PlainLettering(canvas).Write(Pick(captions.Choices, index), button.MidX, button.MidY + 16, 44, SKTextAlign.Center);
        }
    }

    private void PaintMenu(SKCanvas canvas)
    {
        PaintLandscape(canvas, view: 3, motifX: 1120, motifHeight: 480);
        // The panel is 640 wide, so 320 centres both title and entries; a room of 520 keeps at
        // least 60 units free on either side of the title.
        canvas.Box(new SKRect(0, 0, 640, Landscape.Height), palette.Ink.WithAlpha(190));
        TitleLettering(canvas).WriteTitle(Title, new SKPoint(320, 220), size: 90, room: 520);
        foreach (var (index, entry) in captions.Menu.Index())
            PlainLettering(canvas).Write(entry, 320, 470 + index * 96, 42, SKTextAlign.Center);
    }
}
