using ORU.Languages;
using Storefront.Accounts;

namespace ORU.SignIn;

/// <summary>What the sign-in, sign-up and password-reset panels share: a form, a message line and the language offer.</summary>
public abstract class AccountPanel(string submitButton) : ORUPanel(showsBars: false)
{
    private readonly OneAtATime sending = new();

    protected string Email => this.Widget<InputField>("InputFieldEmail").Text;

    protected string Password => this.Widget<InputField>("InputFieldPassword").Text;

    protected Button SubmitButton => this.Widget<Button>(submitButton);

    /// <summary>Signs in, remembers the pair for the return from a game, and opens the store.</summary>
    protected static async Task EnterStore(string email, string password)
    {
        await UserRequest.FirebaseLogin(email, password, CommonUtilities.GetSupportLanguage());
        Log.Info($"Login Success {email}");
        RememberedSignIn.Save(email, password);
        await SignedInUser.Load();
        ORUPanelManager.ShowPanel(ORUPanelManager.HomePanel);
    }

    protected override void OnCreate()
    {
        // The request can be answered before the second press of a double press comes, which would send it again.
        SubmitButton.TakesDoublePressAsOne = true;
        this.OnClick(submitButton, Submit);
        foreach (var field in Object.GetAllInChildren<InputField>())
        {
            field.Submitted += _ => Submit().Forget();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();

        // A language chosen elsewhere since the offer was made answers it: confirming the offer now would undo that choice.
        if (CommonUtilities.PlayerLanguage.Length > 0)
        {
            this.Show("LocalizationReminder", false);
        }
    }

    /// <summary>Shows the language offer again as it was last made.</summary>
    public void ShowLanguageReminder() => this.Show("LocalizationReminder");

    public void HideLanguageReminder() => this.Hide("LocalizationReminder");

    protected override void OnStart() => this.Widget<ORULanguageReminder>("LocalizationReminder").UpdateLanguageReminder();

    /// <summary>The key of what is wrong with the form, or null.</summary>
    protected abstract string? Validate();

    /// <summary>Sends a form that is valid. The message of a failure is shown.</summary>
    protected abstract Task Send();

    protected virtual string FailureKey(Exception failure) => AccountChecks.FailureKey(failure);

    // A second press while the form is on its way would send it again: a second mail, or an account that already exists.
    protected Task Submit() => sending.Run(async () =>
    {
        var error = Validate();
        ShowMessage(error);
        if (error is null)
        {
            // The button stands dimmed while the form is on its way, so that the person sees that the press was taken.
            SubmitButton.Interactable = false;
            await ShowingFailure(Send);
            SubmitButton.Interactable = true;
        }
    });

    protected async Task ShowingFailure(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure)
        {
            ShowMessage(FailureKey(failure));
        }
    }

    /// <summary>Shows a localisation key, or the back end's own words. Null hides the line.</summary>
    protected void ShowMessage(string? key, bool isError = true)
    {
        this.Widget<LocalizedLabel>("TextErrorMessage").Key = key ?? "";
        this.SetColor("TextErrorMessage", isError ? Palette.Danger : Palette.Success);
        this.Show("TextErrorMessage", key is not null);
    }

    protected void LeadsTo(string button, ORUPanel panel) => this.OnClick(button, () => ORUPanelManager.ShowPanel(panel));
}
