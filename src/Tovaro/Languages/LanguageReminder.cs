/*
 * Shows a card that offers one language, worded in that language. ShowReminder sets the texts and
 * remembers the code; Confirm applies it, and both buttons close the card.
 */
namespace Tovaro.Languages;

/// <summary>Offers the device's language, in that language, to a user who has not chosen one yet.</summary>
public sealed class LanguageReminder : Component
{
    /// <summary>
    /// Kept after the card closes, so that a card made visible again still applies the language it
    /// names.
    /// </summary>
    private string languageIso = "";

    public void ShowReminder(string iso)
    {
        languageIso = iso;
        // The built-in texts are looked up by locales of this form: "en-US" becomes "EN_US".
        var locale = iso.ToUpperInvariant().Replace('-', '_');
        Object.SetText("TextReminder", CommonUtilities.GetLangConfigValue("LanguageReminderLabel", locale));
        Object.SetText("TextApplyLanguage", CommonUtilities.GetLangConfigValue("LanguageReminderBtn", locale));
        Object.Active = true;
    }

    protected override void OnCreate()
    {
        Object.OnClick("ButtonApplyLanguage", Confirm);
        Object.OnClick("ButtonDismiss", Dismiss);
    }

    private void Confirm()
    {
        CommonUtilities.ApplyLanguage(languageIso);
        Dismiss();
    }

    private void Dismiss() => Object.Active = false;
}
