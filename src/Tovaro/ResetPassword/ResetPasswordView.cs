/*
 * Builds the reset form as a widget tree. ResetPasswordPanel finds the back button, the mail
 * field, the message line and the submit button by the names given here, so a name changed here
 * must change there too.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.ResetPassword;

/// <summary>The form that asks for a password-reset mail.</summary>
internal static class ResetPasswordView
{
    public static StageObject Build() =>
        Page("TVPanelResetPassword",
            Header("Header", "login/forgotPassword", "ButtonBack"),
            Gap(Space.XL),
            Text("TextHeadline", TextStyle.Display, "reset/title").Wrapped(),
            Text("TextHint", TextStyle.Secondary, "reset/hint").Wrapped(),
            Gap(Space.S),
            Field("InputFieldEmail", "login/email", Icon.Mail),
            ErrorLine("TextErrorMessage"),
            PrimaryButton("ButtonResetPassword", "reset/submit"));
}
