/*
 * Builds the card that offers the device's language and the sheet that lists the languages, and
 * attaches the component that runs each. Both components find their widgets by the names given
 * here.
 */
using static Storefront.Widgets.Views;

namespace ORU.Languages;

/// <summary>The two places where the interface language is chosen.</summary>
internal static class LanguageViews
{
    private const float ListHeight = 1500;

    /// <summary>
    /// Starts hidden and without texts: ORULanguageReminder writes the label and the caption in the
    /// offered language before the user sees them.
    /// </summary>
    public static StageObject Reminder() =>
        Card("LocalizationReminder",
                Row("Offer",
                    Glyph("ImageIcon", Icon.Globe).Tinted(Palette.Accent),
                    Text("Label", TextStyle.Secondary).Wrapped().Grow(),
                    IconButton("ButtonCancel", Icon.Close)),
                SecondaryButton("ButtonConfirm", null).CaptionNamed("BtnLabel").Small())
            .With(new ORULanguageReminder()).Hidden();

    public static StageObject SwitchPanel() =>
        CommonViews.TitledSheet("ORUPanelSwitchLanguage", "account/language",
                VerticalList("ScrollViewLanguage", "ScrollContentLanguage", StageObject.Template(Option))
                    .Content(list => list.Spacing(0)).Height(ListHeight))
            .With(new ORUSwitchLanguagePanel());

    /// <summary>
    /// The sheet copies this row for each language, renames the copy and shows its check mark on
    /// the current language.
    /// </summary>
    private static StageObject Option() =>
        Row("Option", Text("Text", TextStyle.Body).Grow(), Glyph("ImageChosen", Icon.Check).Tinted(Palette.Accent))
            .Padding(Space.M, 0).Height(Sizes.IconButton).Clickable();
}
