using SkiaSharp;
using Stage.Drawing;

namespace Stage.Controls;

/// <summary>
/// Paints rectangles, given from its own top left corner: an input field's selection, or the line under a composition.
/// </summary>
internal sealed class TextMarks : Graphic
{
    private SKRect[] boxes = [];

    public void Show(IEnumerable<SKRect> marks)
    {
        SKRect[] wanted = [.. marks];
        if (!wanted.SequenceEqual(boxes))
        {
            SetLook(ref boxes, wanted);
        }
    }

    protected override SKRect Extent(SKRect bounds) =>
        boxes.Length == 0 ? SKRect.Empty : Placed(boxes.Aggregate(SKRect.Union), bounds);

    protected override void Draw(in DrawContext context)
    {
        using var paint = new SKPaint { Color = context.Color };
        foreach (var box in boxes)
        {
            context.Canvas.DrawRect(Placed(box, context.Bounds), paint);
        }
    }

    private static SKRect Placed(SKRect box, SKRect bounds) => SKRect.Create(box.Location + bounds.Location, box.Size);
}
