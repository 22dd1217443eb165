/*
 * Builds the card that offers a language, the sheet that lists them all, and one row of that
 * sheet. The first two carry the component that runs them, which finds its widgets by the names
 * given here.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.Languages;

/// <summary>The two places where the user chooses the interface language.</summary>
internal static class LanguageViews
{
    /// <summary>
    /// The question and the button have no text key, because LanguageReminder writes them in the
    /// offered language rather than the current one. The card stays hidden until there is an offer.
    /// </summary>
    public static StageObject Reminder() =>
        Card("LanguageReminder",
                Row("Question",
                    Glyph("ImageGlobe", Icon.Globe).Tinted(Palette.Accent),
                    Text("TextReminder", TextStyle.Secondary).Wrapped().Tinted(Palette.Text).Grow(),
                    IconButton("ButtonDismiss", Icon.Close)),
                Row("Answer", PrimaryButton("ButtonApplyLanguage", null).CaptionNamed("TextApplyLanguage").Small())
                    .Aligned(Alignment.Right))
            .PinnedAcross(Alignment.Top, Space.Gutter).With(new LanguageReminder()).Hidden();

    /// <summary>
    /// LanguageContainer starts empty; LanguageOptionPopup adds a row for each available language.
    /// </summary>
    public static StageObject Chooser() =>
        Sheet("LanguageOptionPopup", "LanguageSheet",
                Row("Heading",
                    Text("TextLanguage", TextStyle.Heading, "account/language").Grow(),
                    IconButton("ButtonCloseLanguages", Icon.Close)),
                Column("LanguageContainer").Spacing(0))
            .With(new LanguageOptionPopup());

    /// <summary>
    /// The caller's name must contain the language code, since LanguageOptionPopup compares it with
    /// the current language to show or hide ImageChosen.
    /// </summary>
    public static StageObject Option(string name) =>
        Row(name, Text("TextOption", TextStyle.Body).Grow(), Glyph("ImageChosen", Icon.Check).Tinted(Palette.Accent))
            .Height(Sizes.Control).Padding(Space.S, 0).Filled(Palette.Surface, Radius.S).Clickable();
}
