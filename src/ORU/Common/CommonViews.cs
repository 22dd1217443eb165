using static Storefront.Widgets.Views;

namespace ORU.Common;

/// <summary>Pieces that several of the storefront's views are made of.</summary>
public static class CommonViews
{
    public const float CoverHeight = Sizes.ContentWidth / Sizes.CoverAspect;

    public static StageObject BetweenBars(this StageObject panel) => panel.Stretched(top: Sizes.TopBar, bottom: Sizes.TabBar);

    public static StageObject Popup() =>
        ScreenDialog("PopupDefault", "ContentInfo",
                Text("TextTitle", TextStyle.Heading).Centered(),
                Text("TextDesc", TextStyle.Secondary).Wrapped().Centered(),
                Row("BlockButton",
                    SecondaryButton("ButtonCancel", null).CaptionNamed("TextCancel").Grow(),
                    PrimaryButton("ButtonConfirm", null).CaptionNamed("TextConfirm").Grow()))
            .With(new PopupDefault());

    /// <summary>
    /// A sheet under a heading, over the whole screen, with a button that closes it; so does a click beside it. Its owner
    /// wires both with <c>OnClose</c>.
    /// </summary>
    public static StageObject TitledSheet(string name, string titleKey, params StageObject[] children) =>
        PanelSheet(name, titleKey, children).OverWholeScreen();

    /// <summary>A titled sheet that leaves the bars around its panel bright and within reach.</summary>
    public static StageObject PanelSheet(string name, string titleKey, params StageObject[] children) =>
        Sheet(name, "ImageBackground",
        [
            Row("Heading", Text("TextHeading", TextStyle.Title, titleKey).Grow(), IconButton("ButtonClose", Icon.Close)),
            .. children,
        ]);

    /// <summary>A dialog over the whole screen. A click beside it does nothing: it waits for one of its buttons.</summary>
    public static StageObject ScreenDialog(string name, string boxName, params StageObject[] children) =>
        Dialog(name, boxName, children).OverWholeScreen();

    public static StageObject LabelStrip() =>
        HorizontalList("ScrollViewLabel", "ScrollContentLabel", StageObject.Template(() => Chip("Label", "TextLabel")))
            .Content(strip => strip.Spacing(Space.XS)).Height(Sizes.Chip);

    /// <summary>A notice over a picture, in the place of a small button.</summary>
    public static StageObject Notice(string name, string textName, string? key = null) =>
        Chip(name, textName, key).Filled(Palette.Glass).Padding(Space.M, 0).Height(Sizes.SmallControl).Hidden();
}
