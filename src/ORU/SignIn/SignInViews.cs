/*
 * Lays out the login, sign-up and password-reset forms and attaches the component that runs each.
 * AccountPanel reads InputFieldEmail and TextErrorMessage in all three, so those names must stay
 * the same across the forms. The name of each submit button must equal the one that the component
 * passes to AccountPanel's constructor. The private helpers hold what the forms have in common.
 */
using ORU.Languages;
using static Storefront.Widgets.Views;

namespace ORU.SignIn;

/// <summary>The three screens that a visitor sees before signing in.</summary>
internal static class SignInViews
{
    private const float LogoHeight = 168;

    public static StageObject Login() =>
        Form("ORUPanelLogin",
                Spacer(),
                Logo("Logo", Brand.Oru, LogoHeight).Aligned(Alignment.Center),
                Text("TextTagline", TextStyle.Secondary, "login/tagline").Centered(),
                Gap(Space.L),
                EmailField(),
                PasswordField("InputFieldPassword", "login/password"),
                ErrorLine("TextErrorMessage"),
                PrimaryButton("ButtonLogin", "login/submit"),
                SecondaryButton("ButtonGoToSignUp", "login/signUp"),
                Links("Help", LinkButton("ButtonGoToForgotPassword", "login/forgotPassword")),
                Spacer(),
                LanguageViews.Reminder(),
                Column("Footer",
                    Links("LayoutGroupButton",
                        LinkButton("ButtonPrivacyPolicy", "login/privacy"),
                        LinkButton("ButtonServicePolicy", "login/terms"))))
            .With(new ORULoginPanel());

    /// <summary>
    /// The country list has no options at first; ORUSignUpPanel fills it once the back end has
    /// answered.
    /// </summary>
    public static StageObject SignUp() =>
        Form("ORUPanelSignUp",
                Introduction("signUp/title", "signUp/hint"),
                EmailField(),
                PasswordField("InputFieldPassword", "login/password"),
                PasswordField("InputFieldCheckPassword", "signUp/repeatPassword"),
                Column("Country", Text("TextCountry", TextStyle.Caption, "signUp/country"), Select("DropdownCountry")).Spacing(Space.XS),
                ErrorLine("TextErrorMessage"),
                PrimaryButton("ButtonSignUp", "login/signUp"),
                Spacer(),
                LanguageViews.Reminder())
            .With(new ORUSignUpPanel());

    /// <summary>
    /// Has no password field, so its component must not read AccountPanel.Password.
    /// </summary>
    public static StageObject ResetPassword() =>
        Form("ORUPanelResetPassword",
                Introduction("reset/title", "reset/hint"),
                EmailField(),
                ErrorLine("TextErrorMessage"),
                PrimaryButton("ButtonResetPassword", "reset/submit"),
                Links("Help", LinkButton("ButtonGoToSignUp", "login/signUp")),
                Spacer(),
                LanguageViews.Reminder())
            .With(new ORUResetPasswordPanel());

    /// <summary>
    /// Sets the padding and spacing of all three forms, so a change here moves each of them.
    /// </summary>
    private static StageObject Form(string name, params StageObject[] children) =>
        Page(name, children).Padding(Space.XL, Space.L).Spacing(Space.M);

    /// <summary>
    /// Brings the ButtonBackToLogin that the sign-up and reset panels wire in OnCreate, so a form
    /// without this heading must not wire it.
    /// </summary>
    private static StageObject Introduction(string titleKey, string hintKey) =>
        Column("Introduction",
            Row("Back", IconButton("ButtonBackToLogin", Icon.Back).Filled(Palette.Surface)),
            Gap(Space.L),
            Text("TextTitle", TextStyle.Display, titleKey).Wrapped(),
            Text("TextHint", TextStyle.Secondary, hintKey).Wrapped(),
            Gap(Space.XS));

    private static StageObject Links(string name, params StageObject[] links) => Row(name, links).Aligned(Alignment.Center);

    /// <summary>
    /// The name is fixed here because AccountPanel.Email looks for it in whichever form is shown.
    /// </summary>
    private static StageObject EmailField() => Field("InputFieldEmail", "login/email", Icon.Mail);

    /// <summary>
    /// Takes the name as a parameter because sign-up has two such fields, and Validate must tell
    /// the password from its repetition.
    /// </summary>
    private static StageObject PasswordField(string name, string key) => Field(name, key, Icon.Lock).Masked();
}
