using System.Numerics;
using Render.Scenes;
using Render.Utils;
using Stage.Drawing;

namespace Render.Components;

// From the design stage, whose origin is at the top left with y downwards, to the centred one with y upwards.
public abstract partial class KyGameObject
{
    private float angle;

    protected static Vector2 CalcAnchoredPosition(Vector2 design)
    {
        var stage = KySceneHelper.StageSize;
        return Position.WebConvertToCenter(design.X, design.Y, stage.X / 2, stage.Y / 2);
    }

    /// <summary>A size whose missing sides are taken from another.</summary>
    protected static Vector2 SizeOr(Vector2 size, Vector2 fallback) =>
        new(size.X > 0 ? size.X : fallback.X, size.Y > 0 ? size.Y : fallback.Y);

    protected static Vector2 SizeOf(Image image) => image.Region is { } region
        ? new(region.Width, region.Height)
        : new(image.Picture?.Width ?? 0, image.Picture?.Height ?? 0);

    protected static void SetImage(Image image, Sprite sprite) => (image.Picture, image.Region) = (sprite.Picture, sprite.Region);

    /// <summary>Gives the rectangle a size, at the record's position.</summary>
    protected void Place(Vector2 size)
    {
        Rect.Size = size;
        Rect.Position = CalcAnchoredPosition(ElementConfig.Position);
    }

    /// <summary>Applies what all kinds draw alike: hits, alpha, angle, pivot, flips and visibility.</summary>
    protected void ApplyStyle()
    {
        Group.BlocksHits = HasClickEvent;
        Group.Alpha = ElementConfig.Alpha;
        SetAngle(ElementConfig.Angle);
        Rect.Pivot = GetPivotFromAnchorConfig();
        Rect.Scale = Vector2.Abs(Rect.Scale) * new Vector2(ElementConfig.FlipX ? -1 : 1, ElementConfig.FlipY ? -1 : 1);
        Container.Active = ElementConfig.Visible;
    }

    // An unchanged angle is left alone, so that a render does not disturb a turn that is under way.
    private void SetAngle(float clockwise)
    {
        if (clockwise != angle || (clockwise == 0 && Lifecycle == ElementLifecycle.BeforeMount))
        {
            angle = clockwise;
            Rect.Rotation = (360 - clockwise) % 360;
        }
    }

    // Games rely on only the two ends of the vertical anchor being turned over: 0.25 stays 0.25.
    private Vector2 GetPivotFromAnchorConfig() =>
        config.Anchor is [var x, var y, ..] ? new Vector2(x, y <= 0 ? 1 : y >= 1 ? 0 : y) : Vector2.UnitY;
}
