/*
 * Decides at the call of UpdateLanguageReminder whether to apply a remembered language or to offer
 * one. An offer keeps its language code until the user confirms, which applies it; cancelling just
 * hides the card.
 */
namespace ORU.Languages;

/// <summary>Offers the device's language, in that language, until the player has chosen one.</summary>
public sealed class ORULanguageReminder : Component
{
    private string languageIso = "";

    /// <summary>Applies the remembered language, or makes the offer when there is none.</summary>
    public void UpdateLanguageReminder()
    {
        if (CommonUtilities.PlayerLanguage.Length > 0)
        {
            CommonUtilities.ORUApplyLanguage(CommonUtilities.GetSupportLanguage());
            return;
        }

        // The screens use the fallback language while the offer is open, since nothing has been
        // chosen yet.
        CommonUtilities.SetLang(Localizer.FallbackLanguage);
        var option = CommonUtilities.LanguageOptions.FirstOrDefault(option => option.MatchesDevice);
        if (option is not null)
        {
            Log.Info($"Have Supported Language {option.Title}");
        }

        // A device language outside the options leads to an offer of English.
        ShowReminder(option?.Iso ?? "en");
    }

    protected override void OnCreate()
    {
        this.OnClick("ButtonCancel", () => Object.Active = false);
        this.OnClick("ButtonConfirm", () =>
        {
            Object.Active = false;
            CommonUtilities.ORUApplyLanguage(languageIso);
        });
    }

    private void ShowReminder(string iso)
    {
        // The text table is asked by upper-case names with underscores, so "zh-tw" becomes
        // "ZH_TW"; the code itself is kept unchanged for applying.
        var locale = iso.Replace('-', '_').ToUpperInvariant();
        languageIso = iso;
        Object.Active = true;
        this.SetText("Label", CommonUtilities.GetLangConfigValue("LanguageReminderLabel", locale));
        this.SetText("BtnLabel", CommonUtilities.GetLangConfigValue("LanguageReminderBtn", locale));
    }
}
