using Render.Apis;
using Storefront.Accounts;

namespace Tovaro.ResetPassword;

/// <summary>Has the back end mail a link with which the user chooses a new password.</summary>
public sealed class ResetPasswordPanel : Panel
{
    private readonly OneAtATime sending = new();

    public override void BackToLastPanel() => Manager.ShowPanel(Manager.LoginPanel);

    protected override void OnCreate()
    {
        Object.OnClick("ButtonBack", BackToLastPanel);
        // The mail can be sent before the second press of a double press comes, which would send another.
        Object.Widget<Button>("ButtonResetPassword").TakesDoublePressAsOne = true;
        Object.OnClick("ButtonResetPassword", () => sending.Run(SendResetPassword));
        Object.OnSubmit("InputFieldEmail", () => sending.Run(SendResetPassword));
    }

    private async Task SendResetPassword()
    {
        var email = Object.Widget<InputField>("InputFieldEmail").Text;
        var error = AccountChecks.EmailError(email);
        ShowResult(error);
        if (error is not null)
        {
            return;
        }

        try
        {
            await MobileRequest.FirebaseSendPasswordResetEmail(email, MailLanguage.Current);
            ShowResult("reset/sent", isGood: true);
            Manager.LoginPanel.ReturnWithNotice("reset/sent");
        }
        catch (BackendException failure)
        {
            ShowResult(AccountChecks.ResetFailure(failure));
        }
    }

    private void ShowResult(string? key, bool isGood = false)
    {
        Object.SetMessage("TextErrorMessage", key);
        Object.Widget<Label>("TextErrorMessage").Color = isGood ? Palette.Success : Palette.Danger;
    }
}
