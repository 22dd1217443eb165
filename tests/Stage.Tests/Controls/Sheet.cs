using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Tests.Controls;

/// <summary>A bare canvas in the scene, on which one unit is one pixel.</summary>
internal sealed class Sheet
{
    private readonly StageObject root = Scenes.Add(new StageObject("Sheet").With(new Canvas()));

    /// <summary>Puts a component on a box of its own, placed from the screen's bottom left corner.</summary>
    public T Put<T>(T component, float x = 100, float y = 400, float width = 300, float height = 40, StageObject? child = null)
        where T : Component
    {
        var box = new StageObject(typeof(T).Name).With(component);
        if (component is not Graphic)
        {
            box.With(new Shape { Color = SKColors.DarkSlateGray }, new Mask());
        }

        box.Rect.Pin(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        child?.SetParent(box);
        root.AddChild(box);
        return component;
    }
}
