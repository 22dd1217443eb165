/*
 * Builds the sign-up form, whose widget names SignUpPanel uses to find the fields and buttons, so
 * both must agree. The Country column starts hidden, and SignUpPanel shows it only when a list
 * with entries has arrived, so that an empty choice is not offered.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.SignUp;

/// <summary>The form for a new account.</summary>
internal static class SignUpView
{
    public static StageObject Build() =>
        Page("TVPanelSignUp",
            Header("Header", "login/signUp", "ButtonBack"),
            Gap(Space.XL),
            Text("TextHeadline", TextStyle.Display, "signUp/title").Wrapped(),
            Text("TextHint", TextStyle.Secondary, "signUp/hint").Wrapped(),
            Gap(Space.S),
            Field("InputFieldEmail", "login/email", Icon.Mail),
            Field("InputFieldPassword", "login/password", Icon.Lock).Masked(),
            Field("InputFieldCheckPassword", "signUp/repeatPassword", Icon.Lock).Masked(),
            Column("Country", Text("TextCountry", TextStyle.Secondary, "signUp/country"), Select("DropdownLocal")).Hidden(),
            ErrorLine("TextErrorMessage"),
            Gap(Space.XS),
            PrimaryButton("ButtonCreateAccount", "login/signUp"));
}
