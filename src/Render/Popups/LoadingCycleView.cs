/*
 * Builds the canvas and child objects that LoadingCycle controls. Both rings share one picture
 * drawn in white and differ in their Color. LoadingCycle looks up "Mask" and "Tip" by name, so a
 * renamed child must be renamed there too.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Render.Popups;

/// <summary>The objects of the long-press ring: a bright ring, the dark one that uncovers it, and the tip below.</summary>
internal static class LoadingCycleView
{
    public const string RingName = "LoadingCycle(Clone)";

    private const int Diameter = 128;
    private const int Thickness = 16;

    private static readonly Picture RingPicture = DrawRing();

    /// <summary>
    /// Only the inner ring object is hidden, since LoadingCycle switches that one and the canvas
    /// around it stays active. The canvas sorts above the popups' 9998 and 9999, and does not block
    /// hits, so the ring under the pointer leaves the press to what lies below.
    /// </summary>
    public static StageObject Build() =>
        new StageObject("LoadingView", new StageObject(RingName, Ring("Ring", SKColors.White), Mask(), Tip()).With(new LoadingCycle()).Hidden())
            .With(
                new Canvas { SortingOrder = short.MaxValue },
                new CanvasScaler { ReferenceSize = new Vector2(1920, 1080) },
                new Group { BlocksHits = false },
                new Popup());

    private static StageObject Ring(string name, SKColor color)
    {
        var ring = new StageObject(name).With(new Image { Picture = RingPicture, Color = color, FillKind = FillKind.Radial });
        ring.Rect.Size = new Vector2(Diameter);
        return ring;
    }

    /// <summary>
    /// Has the size and picture of the bright ring, so that at full fill it covers that ring
    /// exactly.
    /// </summary>
    private static StageObject Mask()
    {
        // Mirrored, so that the ring is uncovered clockwise.
        var mask = Ring("Mask", new SKColor(0x3A, 0x3D, 0x46));
        mask.Rect.Scale = new Vector2(-1, 1);
        return mask;
    }

    /// <summary>
    /// Starts without text; LoadingCycle.SetLang supplies the text and a font for the locale.
    /// </summary>
    private static StageObject Tip()
    {
        var tip = new StageObject("Tip").With(
            new Label { FontSize = 32, Alignment = Alignment.Center, Wrap = false },
            new Outline { Color = SKColors.Black.WithAlpha(180), Distance = new Vector2(2) });
        tip.Rect.Pin(new Vector2(0.5f), new Vector2(0, -100), new Vector2(480, 56));
        return tip;
    }

    private static Picture DrawRing()
    {
        using var surface = SKSurface.Create(Picture.Format(Diameter, Diameter));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = Thickness };
        surface.Canvas.Clear();
        // The stroke spreads to both sides of the radius: (128 - 16) / 2 - 1 = 55, plus half of
        // 16, ends at 63, one pixel inside the picture's edge, which leaves room for antialiasing.
        surface.Canvas.DrawCircle(Diameter / 2f, Diameter / 2f, ((Diameter - Thickness) / 2f) - 1, paint);
        return new Picture(surface.Snapshot());
    }
}
