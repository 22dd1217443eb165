using Storefront.Accounts;

namespace ORU.SignIn;

/// <summary>The first panel. With a stored token it signs in by itself, with the remembered e-mail and password.</summary>
public sealed class ORULoginPanel() : AccountPanel("ButtonLogin")
{
    internal PlatformConfig Config { get; } = new();

    /// <summary>Brings the user back here, with the reason if there is one.</summary>
    public void ShowWith(string? message)
    {
        ORUPanelManager.ShowPanel(this);
        ShowMessage(message);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LeadsTo("ButtonGoToForgotPassword", ORUPanelManager.ResetPasswordPanel);
        LeadsTo("ButtonGoToSignUp", ORUPanelManager.SignUpPanel);
        this.OnClick("ButtonPrivacyPolicy", () => OpenSitePage("/privacy"));
        this.OnClick("ButtonServicePolicy", () => OpenSitePage("/terms"));
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowMessage(null);
    }

    protected override void OnStart()
    {
        // The language comes first: applying it shows the panel anew, which would wipe a failure off the message line.
        base.OnStart();
        FillRemembered();
        ShowingFailure(Init).Forget();
    }

    protected override string? Validate() => AccountChecks.SignInError(Email, Password);

    protected override async Task Send()
    {
        var (email, password) = (Email, Password);
        await Config.Require();
        await EnterStore(email, password);
    }

    internal void FillRemembered()
    {
        this.SetText("InputFieldEmail", RememberedSignIn.Email);
        this.SetText("InputFieldPassword", RememberedSignIn.Password);
    }

    private async Task Init()
    {
        await Config.Require();
        if (RememberedSignIn.HasToken)
        {
            SubmitButton.Interactable = false;
            await Submit();
            SubmitButton.Interactable = true;
        }
    }

    private Task OpenSitePage(string path) => ShowingFailure(async () =>
    {
        await Config.Require();
        if (!Device.OpenInBrowser(CommonUtilities.Env.OruCreator.BaseUrl + path))
        {
            ShowMessage("link/notOpened");
        }
    });
}
