/*
 * Holds an on or off state that each click reverses, with two images stacked in one place to show
 * it. Build joins the look and the component, and a new toggle starts off.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>The round check box with which a list entry is selected.</summary>
public sealed class CustomToggle : Component
{
    public event Action? Toggled;

    public bool IsOn { get; private set; }

    public static StageObject Build(string name) =>
        Stack(name,
                Stack("OffImg").Filled(Palette.Surface, Radius.Pill).Bordered(Palette.TextMuted)
                    .Size(Sizes.Icon, Sizes.Icon).Pinned(Alignment.Center),
                Stack("OnImg", Glyph("ImageCheck", Icon.Check, Sizes.SmallIcon).Pinned(Alignment.Center))
                    .Filled(Palette.Accent, Radius.Pill).Size(Sizes.Icon, Sizes.Icon).Pinned(Alignment.Center).Hidden())
            .Size(Sizes.SmallControl, Sizes.SmallControl).Clickable().Rounded(Radius.Pill)
            .With(new CustomToggle());

    protected override void OnCreate() => Object.OnClick(OnClicked);

    private void OnClicked()
    {
        // The state and the images change before the event is raised, so a handler that reads IsOn
        // gets the new value.
        IsOn = !IsOn;
        Object.SetShown("OnImg", IsOn);
        Object.SetShown("OffImg", !IsOn);
        Toggled?.Invoke();
    }
}
