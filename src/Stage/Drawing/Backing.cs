using System.Numerics;
using SkiaSharp;
using Stage.Objects;

namespace Stage.Drawing;

/// <summary>Copies of the object's graphic in another colour, drawn behind it at a distance.</summary>
public abstract class Backing : Component
{
    public SKColor Color { get; set => SetLook(ref field, value); } = SKColors.Black.WithAlpha(128);

    public Vector2 Distance { get; set => SetLook(ref field, value); } = new(1, -1);

    /// <summary>Where the copies go, as multiples of the distance.</summary>
    internal abstract Vector2[] Directions { get; }

    protected override void Changed()
    {
        if (IsShown)
        {
            Object.Get<Graphic>()?.Redraw();
        }
    }

    protected override void OnShow() => Changed();

    protected override void OnHide() => Object.Get<Graphic>()?.Redraw();
}
