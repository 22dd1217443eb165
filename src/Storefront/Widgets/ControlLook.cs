using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Objects;
using Storefront.Theme;

namespace Storefront.Widgets;

/// <summary>
/// Shows a control's state with a veil over it, so that the control's own colours stay free for its screen to set.
/// </summary>
internal sealed class ControlLook(Control control, Shape veil) : Component
{
    private const float DisabledAlpha = 0.45f;
    private const float FocusRingWidth = 4;

    private readonly SKColor accent = Palette.Accent;

    /// <summary>Gives the object the control, with its looks.</summary>
    public static StageObject Attach(StageObject target, Control control)
    {
        var veil = new Shape { Color = SKColors.Transparent, TakesHits = false };
        target.AddChild(new StageObject("StateVeil").With(veil).Stretched());
        return target.With(control, new ControlLook(control, veil));
    }

    protected override void OnCreate()
    {
        control.StateChanged += Paint;
        Paint(control.State);
    }

    private void Paint(ControlState state)
    {
        veil.CornerRadius = Object.Get<Shape>()?.CornerRadius ?? Object.Get<Image>()?.CornerRadius ?? 0;
        veil.Color = state switch
        {
            ControlState.Hovered => Palette.Hover,
            ControlState.Pressed => Palette.Press,
            _ => SKColors.Transparent,
        };
        veil.BorderColor = control is InputField ? accent : Palette.FocusRing;
        veil.BorderWidth = state == ControlState.Focused ? FocusRingWidth : 0;
        veil.Enabled = state is not (ControlState.Normal or ControlState.Disabled);
        Object.GetOrAdd<Group>().Alpha = state == ControlState.Disabled ? DisabledAlpha : 1;
    }
}
