using System.Numerics;
using SkiaSharp;
using Stage.Objects;

namespace Stage.Drawing;

/// <summary>Something that is drawn in its object's rectangle, and that the pointer can hit there.</summary>
public abstract class Graphic : Component
{
    private static readonly SKRect Everywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public SKColor Color { get; set => SetLook(ref field, value); } = SKColors.White;

    public bool TakesHits { get; set => SetLook(ref field, value); } = true;

    /// <summary>Rises with every change of look, so that the painter can tell what to draw again.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether it hides everything behind its rectangle, which then need not be drawn.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>Runs when the part of the screen that the graphic lies in is drawn, which may be seldom or often.</summary>
    protected abstract void Draw(in DrawContext context);

    /// <summary>
    /// A box around all that <see cref="Draw"/> paints for the given bounds. The tighter it is, the less is drawn again
    /// when the graphic changes.
    /// </summary>
    protected virtual SKRect Extent(SKRect bounds) => Everywhere;

    protected sealed override void Changed()
    {
        Version++;
        base.Changed();
    }

    internal void Redraw() => Changed();

    internal SKRect PaintedBox(SKRect bounds)
    {
        var reach = Vector2.Zero;
        foreach (var component in Object.Components)
        {
            if (component is Backing { Enabled: true } backing)
            {
                reach = Vector2.Max(reach, Vector2.Abs(backing.Distance));
            }
        }

        return SKRect.Inflate(Extent(bounds), reach.X, reach.Y);
    }

    internal void Paint(SKCanvas canvas, SKRect bounds, float alpha)
    {
        var context = new DrawContext(canvas, bounds, Faded(Color, alpha), alpha);
        PaintBacking(Object.GetEnabled<Shadow>(), context);
        PaintBacking(Object.GetEnabled<Outline>(), context);
        Draw(context);
    }

    private protected static SKColor Faded(SKColor color, float alpha) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * alpha));

    private void PaintBacking(Backing? backing, in DrawContext own)
    {
        if (backing is null || backing.Distance == Vector2.Zero)
        {
            return;
        }

        var context = own with { Color = Faded(backing.Color, own.Color.Alpha / 255f) };
        foreach (var direction in backing.Directions)
        {
            var offset = direction * backing.Distance;
            own.Canvas.Save();
            own.Canvas.Translate(offset.X, -offset.Y);
            Draw(context);
            own.Canvas.Restore();
        }
    }
}
