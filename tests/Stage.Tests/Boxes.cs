using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Tests;

/// <summary>Plain coloured rectangles to build small stages from.</summary>
internal static class Boxes
{
    public static StageObject Page(params StageObject[] children) => Scenes.Add(new StageObject("Page", children).With(new Canvas()));

    /// <summary>A box whose bottom left corner is at an offset from its parent's.</summary>
    public static StageObject Box(string name, float x, float y, float width, float height, SKColor? color = null)
    {
        var box = new StageObject(name).With(new Image { Color = color ?? SKColors.White });
        box.Rect.Pin(Vector2.Zero, new(x, y), new(width, height));
        return box;
    }
}
