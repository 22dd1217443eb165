/*
 * Supplies the e-mail check, the request and the failure texts that AccountPanel.Submit uses to
 * send a reset mail.
 */
using Storefront.Accounts;

namespace ORU.SignIn;

/// <summary>Has the back end send a password-reset mail.</summary>
public sealed class ORUResetPasswordPanel() : AccountPanel("ButtonResetPassword")
{
    protected override void OnCreate()
    {
        base.OnCreate();
        LeadsTo("ButtonBackToLogin", ORUPanelManager.LoginPanel);
        LeadsTo("ButtonGoToSignUp", ORUPanelManager.SignUpPanel);
    }

    protected override string? Validate() => AccountChecks.EmailError(Email);

    protected override string FailureKey(Exception failure) => AccountChecks.ResetFailure(failure);

    protected override async Task Send()
    {
        await UserRequest.FirebaseSendPasswordResetEmail(Email, MailLanguage.Current);
        // Reached only if the request did not throw; isError: false gives the line its success
        // colour.
        ShowMessage("reset/sent", isError: false);
    }
}
