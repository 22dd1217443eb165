using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>A message that blocks its panel until the user has read it.</summary>
public sealed class InfoPopup : Component
{
    public static StageObject Build() =>
        Dialog("BlockBase", "InfoPopup",
                Text("TextInfo", TextStyle.Body).Wrapped().Centered(),
                PrimaryButton("ButtonCloseInfo", "common/ok"))
            .With(new InfoPopup());

    /// <summary>The popup of the panel that an object is on.</summary>
    public static InfoPopup Of(StageObject widget) => widget.GetInParents<Panel>()!.Object.Widget<InfoPopup>("BlockBase");

    /// <param name="key">A label key, or else the message itself.</param>
    /// <param name="detail">What fills the label's place, if it has one.</param>
    public void Show(string key, string detail = "")
    {
        Object.SetText("TextInfo", Localizer.Format(key, detail));
        Object.Active = true;
    }

    protected override void OnCreate() => Object.OnClick("ButtonCloseInfo", () => Object.Active = false);
}
