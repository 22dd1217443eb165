using Render.Apis;
using Storefront.Accounts;
using Tovaro.Languages;

namespace Tovaro.Login;

/// <summary>
/// The first panel. It fetches the configuration, settles the language, and signs the user in: by itself if a token is
/// stored.
/// </summary>
public sealed class LoginPanel : Panel
{
    // The locale of the panel's own look-up of the built-in texts, which nothing changes.
    private const string Lang = "default";

    private readonly OneAtATime signingIn = new();
    private bool hasConfig;

    private InputField EmailInput => Object.Widget<InputField>("InputFieldEmail");

    private InputField PasswordInput => Object.Widget<InputField>("InputFieldPassword");

    /// <summary>Comes back here because the user's token is no longer good.</summary>
    public void ReturnToSignIn(string? message)
    {
        Manager.ShowPanel(this);
        ShowError(message);
    }

    /// <summary>Comes back here with good news, such as a mail that has been sent.</summary>
    public void ReturnWithNotice(string key)
    {
        ReturnToSignIn(null);
        Object.SetMessage("TextCallBack", key);
    }

    /// <summary>Shows the language offer again as it was last made.</summary>
    public void ShowLanguageReminder() => Object.Widget("LanguageReminder").Active = true;

    public void HideLanguageReminder() => Object.Widget("LanguageReminder").Active = false;

    /// <summary>A built-in text in the panel's own locale, else in the default one, else the key itself.</summary>
    public string GetLangConfigValue(string key) => CommonUtilities.LangConfig.Find(Lang, key) ?? key;

    public void FillRememberedFields() =>
        (EmailInput.Text, PasswordInput.Text) = (RememberedSignIn.Email, RememberedSignIn.Password);

    protected override void OnCreate()
    {
        Object.OnClick("ButtonLogin", SignIn);
        Object.OnSubmit("InputFieldEmail", SignIn);
        Object.OnSubmit("InputFieldPassword", SignIn);
        Object.OnClick("ButtonSignUp", () => Manager.ShowPanel(Manager.SignUpPanel));
        Object.OnClick("ButtonForgotPassword", () => Manager.ShowPanel(Manager.ResetPasswordPanel));
        Object.OnClick("ButtonPrivacy", () => OpenSitePage("/privacy"));
        Object.OnClick("ButtonTerms", () => OpenSitePage("/terms"));
    }

    protected override void OnStart() => Init().Forget();

    private void OpenSitePage(string path)
    {
        if (!Device.OpenInBrowser(CommonUtilities.Env.Platform.BaseUrl + path))
        {
            ShowError("link/notOpened");
        }
    }

    private async Task Init()
    {
        FillRememberedFields();
        if (!await Attempt(GetConfig))
        {
            return;
        }

        // The language is settled while the automatic sign-in waits for the back end.
        var signingInByItself = RememberedSignIn.HasToken ? SignInByItself() : Task.CompletedTask;
        SettleLanguage();
        await signingInByItself;
    }

    private async Task SignInByItself()
    {
        var button = Object.Widget<Button>("ButtonLogin");
        button.Interactable = false;
        await SignIn();
        button.Interactable = true;
    }

    private void SettleLanguage()
    {
        if (CommonUtilities.PlayerLanguage.Length > 0)
        {
            CommonUtilities.ApplyLanguage(CommonUtilities.GetSupportLanguage());
            return;
        }

        CommonUtilities.SetLang("en-US");
        if (CommonUtilities.LanguageOptions.LastOrDefault(option => option.MatchesDevice) is { } offered)
        {
            Log.Info($"Have Supported Laguage {offered.Title}");
            Object.Widget<LanguageReminder>("LanguageReminder").ShowReminder(offered.Iso);
        }
    }

    private async Task GetConfig()
    {
        CommonUtilities.Env.FillFromConfig(await MobileRequest.GetConfig());
        hasConfig = true;
        Manager.AddCreditPanel.GetAddCreditOptions().Forget();
        Log.Info("GetConfigDone");
    }

    private Task SignIn() => signingIn.Run(async () =>
    {
        var (email, password) = (EmailInput.Text, PasswordInput.Text);
        var error = AccountChecks.SignInError(email, password);
        ShowError(error);
        if (error is null)
        {
            await Attempt(() => SignIn(email, password));
        }
    });

    private async Task SignIn(string email, string password)
    {
        // Without the configuration every later address would be empty.
        if (!hasConfig)
        {
            await GetConfig();
        }

        await MobileRequest.FirebaseLogin(email, password, CommonUtilities.GetSupportLanguage());
        Log.Info($"Login Success {email}");
        RememberedSignIn.Save(email, password);
        await PostSignIn();
    }

    private async Task PostSignIn()
    {
        await SignedInUser.Load();
        if (!PanelManager.IsRestoreWanted || !Manager.RestoreToLastPanel())
        {
            Manager.ShowPanel(Manager.HomePanel);
        }

        Manager.HomePanel.UpdateProfileAvatar();
    }

    private async Task<bool> Attempt(Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (BackendException failure)
        {
            ShowError(AccountChecks.FailureKey(failure));
            return false;
        }
    }

    private void ShowError(string? key)
    {
        Object.SetMessage("TextCallBack", null);
        Object.SetMessage("TextErrorMessage", key);
    }
}
