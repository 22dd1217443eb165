using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Layout;

/// <summary>
/// An object's rectangle within its parent's, with y upwards. Anchors and the pivot are shares of a rectangle, from (0, 0) at
/// its bottom left to (1, 1) at its top right. A layout group, a size fitter or a screen-wide canvas overrules the settings here
/// without changing them.
/// </summary>
public sealed class Rect
{
    private static readonly Vector2 Centre = new(0.5f);

    private readonly StageObject owner;
    private Vector2 position;

    internal Rect(StageObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Centre;

    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Centre;

    public Vector2 Pivot { get; set => Move(ref field, value); } = Centre;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 ExtraSize { get; set => Resize(ref field, value); } = new(100);

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position
    {
        get => Placement is null ? position : LocalPosition - AnchorPoint;
        set => Move(ref position, value);
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => Placement is { } place
            ? (ParentSize * (Vector2.UnitY - ParentPivot)) + new Vector2(place.Left, -place.Bottom) + (Pivot * Size)
            : AnchorPoint + position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 Size
    {
        get
        {
            if (Placement is { } place)
            {
                return new Vector2(place.Width, place.Height);
            }

            if (RootCanvas is { } canvas)
            {
                return Screen.Size / canvas.PixelsPerUnit;
            }

            var size = AnchorSpan + ExtraSize;
            return new Vector2(FittedWidth ?? size.X, FittedHeight ?? size.Y);
        }
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The smallest upright box on the screen that holds the rectangle, with y downwards as pictures have it.</summary>
    public SKRect PixelBounds => ToPixels.MapRect(Bounds);

    /// <summary>Where a layout group put the rectangle, from the parent's top left corner with y downwards.</summary>
    internal SKRect? Placement { get; set; }

    internal float? FittedWidth { get; set; }

    internal float? FittedHeight { get; set; }

    /// <summary>The rectangle as it is drawn: around its pivot, with y downwards.</summary>
    internal SKRect Bounds
    {
        get
        {
            var size = Size;
            return SKRect.Create(-Pivot.X * size.X, (Pivot.Y - 1) * size.Y, size.X, size.Y);
        }
    }

    internal SKMatrix ToPixels => ToPixelsWithin(owner.Parent?.Rect.ToPixels ?? SKMatrix.Identity);

    private Canvas? RootCanvas => owner.Get<Canvas>() is { IsScreenWide: true } canvas ? canvas : null;

    private Vector2 ParentSize => owner.Parent?.Rect.Size ?? Vector2.Zero;

    private Vector2 ParentPivot => owner.Parent?.Rect.Pivot ?? Centre;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentSize;

    private Vector2 AnchorPoint
    {
        get
        {
            var share = AnchorMin + ((AnchorMax - AnchorMin) * Pivot) - ParentPivot;
            return share == Vector2.Zero ? share : share * ParentSize;
        }
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        ExtraSize = -new Vector2(left + right, top + bottom);
        Position = new Vector2(left, bottom) + (ExtraSize * Pivot);
    }

    /// <summary>Holds one point of the rectangle, such as a corner, at an offset from the same point of the parent.</summary>
    public void Pin(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchorAndPivot;
        Position = position;
        ExtraSize = size;
    }

    /// <summary>A screen point as an offset from the pivot, in the rectangle's own units.</summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        var local = ToPixels.Invert().MapPoint(screenPoint.X, Screen.Height - screenPoint.Y);
        return new Vector2(local.X, -local.Y);
    }

    public Vector2 ToScreen(Vector2 localPoint)
    {
        var pixel = ToPixels.MapPoint(localPoint.X, -localPoint.Y);
        return new Vector2(pixel.X, Screen.Height - pixel.Y);
    }

    public bool Contains(Vector2 screenPoint) =>
        new Quad(ToPixels, Bounds).Contains(new SKPoint(screenPoint.X, Screen.Height - screenPoint.Y));

    internal SKMatrix ToPixelsWithin(in SKMatrix parentToPixels)
    {
        if (RootCanvas is { } canvas)
        {
            var scale = canvas.PixelsPerUnit;
            return SKMatrix.CreateScaleTranslation(scale, scale, Pivot.X * Screen.Width, (1 - Pivot.Y) * Screen.Height);
        }

        var at = LocalPosition;
        var (sin, cos) = float.SinCosPi(Rotation / 180);
        var own = new SKMatrix(cos * Scale.X, sin * Scale.Y, at.X, -sin * Scale.X, cos * Scale.Y, -at.Y, 0, 0, 1);
        return parentToPixels.PreConcat(own);
    }

    private void Resize(ref Vector2 setting, Vector2 value)
    {
        if (setting != value && owner.IsShown)
        {
            Layouts.Invalidate(owner);
        }

        setting = value;
    }

    private void Move<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (!setting.Equals(value) && owner.IsShown)
        {
            DisplayList.Invalidate();
        }

        setting = value;
    }
}
