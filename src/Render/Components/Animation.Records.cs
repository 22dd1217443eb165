using System.Numerics;
using Render.Models;
using Render.Utils;

namespace Render.Components;

// Effect records on the way in, and the patches that effects leave in their element's record.
public sealed partial class Animation
{
    /// <summary>
    /// A copy of a record whose offsets are units with y upwards, and whose scales are factors of the element's present
    /// scale. A scale that the record does not give stays empty.
    /// </summary>
    /// <param name="element">Null for an effect of a whole scene.</param>
    public static Effect FormattedTweenConfig(Effect record, KyGameObject? element, Props? variables)
    {
        var written = record.TweenConfig.Props;
        var parentSize = element?.GetGameObject().Parent?.Rect.Size ?? Vector2.Zero;
        var shownSize = element is null ? Vector2.Zero : element.Rect.Size * Vector2.Abs(element.Rect.Scale);
        var props = written with
        {
            X = RecordText.Write(Offset(FillIn(written.X), parentSize.X)),
            Y = RecordText.Write(-Offset(FillIn(written.Y), parentSize.Y)),
            ScaleX = Factor(FillIn(written.ScaleX), shownSize.X),
            ScaleY = Factor(FillIn(written.ScaleY), shownSize.Y),
            Angle = FillIn(written.Angle),
            Alpha = record.ToAlpha ?? written.Alpha,
        };
        if (record.Scale is { } scale)
        {
            var zoom = scale.Contains('%') ? Float.FromString(scale) / 100 : 1;
            var factor = RecordText.Write(zoom > 0 ? zoom : 1);
            props = props with { ScaleX = factor, ScaleY = factor, Zoom = RecordText.Write(zoom) };
        }

        return record with { TweenConfig = record.TweenConfig with { Props = props } };

        string FillIn(string? template) => TypeString.Stringlize(template ?? "", variables) ?? "";
    }

    private static float Offset(string text, float parentLength) =>
        text.Contains('%') ? parentLength * Float.FromString(text) / 100 : Float.FromString(text);

    // A plain number is the length to end at.
    private static string Factor(string text, float shownLength) => string.IsNullOrWhiteSpace(text)
        ? ""
        : RecordText.Write(Float.FromString(text) / (text.Contains('%') ? 100 : shownLength == 0 ? 1 : shownLength));

    // Nothing times a factor stays nothing, so a side of no length is given one before it is scaled.
    private void PatchForStart(Effect record)
    {
        var rect = element.Rect;
        var (scalesX, scalesY) = (record.TweenConfig.Props.ScaleX != "", record.TweenConfig.Props.ScaleY != "");
        var scale = rect.Scale;
        rect.Scale = new Vector2(scalesX && scale.X == 0 ? 1 : scale.X, scalesY && scale.Y == 0 ? 1 : scale.Y);
        var style = new ElementStyle
        {
            Width = scalesX && rect.Width == 0 ? "1" : null,
            Height = scalesY && rect.Height == 0 ? "1" : null,
        };
        if ((style.Width ?? style.Height) is not null)
        {
            Patch(new Element { Style = style });
        }
    }

    private void PatchEndState(Effect record)
    {
        if (Strict.Bool(record.TweenConfig.Yoyo))
        {
            return;
        }

        var (props, current, rect) = (record.TweenConfig.Props, element.GetConfig(), element.Rect);

        // These kinds work their scale out from their size at every render. The others keep the scale that they were left with.
        var size = element.GetKyType() is "component" or "group" or "spine" ? rect.Size * Vector2.Abs(rect.Scale) : rect.Size;
        var turned = record.ForString?.StartsWith("rotate", StringComparison.Ordinal) == true;
        Patch(new Element
        {
            X = RecordText.Write((float)Number.FromString(current.X) + Number.FromString(props.X)),
            Y = RecordText.Write((float)Number.FromString(current.Y) - Number.FromString(props.Y)),
            Style = new ElementStyle
            {
                Alpha = record.ToAlpha,
                Opacity = record.ToAlpha,
                Width = props.ScaleX == "" ? null : RecordText.Write(size.X),
                Height = props.ScaleY == "" ? null : RecordText.Write(size.Y),
                Angle = turned ? RecordText.Write(360 - (((rect.Rotation % 360) + 360) % 360)) : null,
            },
        });
    }

    private void Patch(Element patch)
    {
        element.PatchConfig(patch);
        if (!element.GetScene().IsDestroyed)
        {
            element.Render();

            // The render has undone the effects that are still under way, which would show as a flicker.
            tweens.ForEach(tween => tween.ShowAgain());
        }
    }
}
