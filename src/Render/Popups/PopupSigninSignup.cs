using Render.Apis;
using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Render.Utils;
using Stage;
using Stage.Controls;
using Stage.Drawing;
using Stage.Localization;
using Stage.Text;

namespace Render.Popups;

/// <summary>
/// The prompt in which a player signs in, creates an account or asks for a password-reset mail while a game runs.
/// </summary>
public sealed class PopupSigninSignup : Stage.Objects.Component
{
    private const string NoLanguage = "default";
    private const string UnknownEmail = "EMAIL_NOT_FOUND";
    private const string WrongPassword = "INVALID_PASSWORD";
    private const string UnexpectedReply = "errMsg/unexpectedReply";
    private const int ShortestPassword = 6;
    private const int SortingOrder = 9999;
    private const int AboveThePopup = 32767;

    private static readonly (string Path, string Key)[] Captions =
    [
        ("Title", "title"),
        ("SignInButton/Text", "signinButtonText"),
        ("SignUpButton/Text", "signupButtonText"),
        ("ResetPassword", "sendResetPasswodText"),
        ("Tip", "tipText"),
    ];

    private static PopupSigninSignup? instance;

    private string lang = NoLanguage;
    private KyScene? currentKyScene;

    static PopupSigninSignup() => StageLoop.Resetting += () => instance = null;

    /// <summary>The scene's popup, shown or not; null when it has none.</summary>
    public static PopupSigninSignup? Singleton => instance is { Object.IsDestroyed: false }
        ? instance
        : instance = Stage.Scenes.FindByType<PopupSigninSignup>(includeInactive: true);

    /// <summary>While it is, clicks and the long press are kept from the game.</summary>
    public bool IsActive => Object.Active;

    private InputField Username => Object.Child<InputField>("Username");

    private InputField Password => Object.Child<InputField>("Password");

    private Label ErrorLine => Object.Child<Label>("ErrorMsg");

    public void Display(bool display, string? language)
    {
        SetLang(language);
        Object.Parent!.Require<Canvas>().SortingOrder = SortingOrder;
        Object.Active = display;
    }

    public void Close() => Display(false, NoLanguage);

    /// <summary>Names the scene through which the game's "message" overlay is opened.</summary>
    public void SetKyScene(KyScene runner) => currentKyScene = runner;

    public void SetLang(string? language)
    {
        lang = TextTables.LanguageKey(language ?? NoLanguage);
        Username.Placeholder = GetLangConfigValue("usernamePlaceholder");
        Password.Placeholder = GetLangConfigValue("passwordPlaceholder");
        foreach (var (path, key) in Captions)
        {
            Object.Child<Label>(path).Text = GetLangConfigValue(key);
        }

        var family = Font.GetFontFamily(lang);
        Username.PlaceholderLabel.FontFamily = Password.PlaceholderLabel.FontFamily = ErrorLine.FontFamily = family;
        Array.ForEach(Captions, caption => Object.Child<Label>(caption.Path).FontFamily = family);
    }

    /// <summary>The text for a key. A message of the back end's that has no text stands for itself.</summary>
    public string GetLangConfigValue(string key) => LocaleTexts.SignIn.Find(lang, key) ?? key;

    public void SignIn() => Enter(signsUp: false).Forget();

    public void SignUp() => Enter(signsUp: true).Forget();

    public void SendResetPassword() => AskForResetMail().Forget();

    protected override void OnCreate()
    {
        Object.Child<Button>("SignInButton").Clicked += SignIn;
        Object.Child<Button>("SignUpButton").Clicked += SignUp;
        Object.Child<Button>("CloseButton").Clicked += Close;
        Object.Child<Button>("ResetPassword").Clicked += SendResetPassword;
        Password.Submitted += _ => SignIn();
    }

    /// <summary>The key of the first thing wrong with the inputs; null when they can be sent.</summary>
    private static string? Validate(string username, string? password) =>
        username.Length == 0 ? "errMsg/usernameRequired"
        : password is "" ? "errMsg/passwordRequired"
        : !EmailAddress.IsValid(username) ? "errMsg/usernameInvalid"
        : password is { Length: < ShortestPassword } ? "errMsg/passwordInvalid"
        : null;

    private bool Accepts(string username, string? password)
    {
        var error = Validate(username, password);
        ErrorLine.Text = error is null ? "" : GetLangConfigValue(error);
        return error is null;
    }

    private void OpenMessage(string key, int sortOrder = 0) => currentKyScene?.Model.RunPluginJob?.Invoke(
        "message", new Job { Action = "open", SortOrder = sortOrder }, new Props { ["message"] = GetLangConfigValue(key) });

    private async Task Enter(bool signsUp)
    {
        var (username, password) = (Username.Text, Password.Text);
        if (!Accepts(username, password))
        {
            return;
        }

        try
        {
            await (signsUp
                ? Apis.Request.FirebaseSignin(username, password, Db.GetLanguage(), App.StoreId)
                : Apis.Request.FirebaseLogin(username, password, Db.GetLanguage()));
            Apis.Request.AddStorePlayTime(App.StoreId, App.StoreGamePackType).Forget();
            if (signsUp)
            {
                OpenMessage("signupSuccessMsg");
            }
        }
        catch (Exception failure)
        {
            ErrorLine.Text = GetLangConfigValue(MessageOf(failure, "Signing in through the popup failed"));
            Object.Child("ResetPassword").Active |= failure.Message.Contains(WrongPassword)
                || failure.Message.Contains(UnknownEmail);
            return;
        }

        Close();
    }

    private async Task AskForResetMail()
    {
        if (!Accepts(Username.Text, password: null))
        {
            return;
        }

        try
        {
            await Apis.Request.FirebaseSendPasswordResetEmail(Username.Text, Db.GetLanguage());
            OpenMessage("sendResetPasswordSuccessMsg", AboveThePopup);
        }
        catch (Exception failure)
        {
            var message = MessageOf(failure, "Asking for a password-reset mail through the popup failed");
            ErrorLine.Text = GetLangConfigValue(message == UnknownEmail ? "errMsg/emailNotExist" : message);
        }
    }

    // The player sees every failure and may try again. A refusal or a lost connection is shown as it came, and the client has
    // logged it; a reply without what was asked for is worded by the prompt, and logged here like a fault of ours.
    private static string MessageOf(Exception failure, string what)
    {
        if (failure is not BackendException { IsUnexpectedReply: false })
        {
            Log.Error(what, failure);
        }

        return failure is BackendException { IsUnexpectedReply: true } ? UnexpectedReply : failure.Message;
    }
}
