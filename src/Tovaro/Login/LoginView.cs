/*
 * Builds the sign-in page as one tree of named widgets, stacked from top to bottom in the order of
 * the arguments. No click or submit handler is attached in this class; it fixes only layout, names
 * and text keys.
 */
using Tovaro.Languages;
using static Storefront.Widgets.Views;

namespace Tovaro.Login;

/// <summary>The sign-in form.</summary>
internal static class LoginView
{
    /// <summary>
    /// TextCallBack is nested in the error line yet tinted with the success colour, so that one
    /// place carries both kinds of message.
    /// </summary>
    public static StageObject Build() =>
        Page("TVPanelLogin",
            Spacer(),
            Row("Brand", Logo("Logo", Brand.Tovaro, Sizes.LargeIcon)).Aligned(Alignment.Center),
            Text("TextTagline", TextStyle.Secondary, "login/tagline").Centered(),
            Gap(Space.XL),
            Field("InputFieldEmail", "login/email", Icon.Mail),
            Field("InputFieldPassword", "login/password", Icon.Lock).Masked(),
            ErrorLine("TextErrorMessage", Text("TextCallBack", TextStyle.Secondary).Centered().Tinted(Palette.Success)),
            PrimaryButton("ButtonLogin", "login/submit").CaptionNamed("TextLogin"),
            SecondaryButton("ButtonSignUp", "login/signUp"),
            LinkButton("ButtonForgotPassword", "login/forgotPassword"),
            Spacer(),
            Row("Footer", LinkButton("ButtonPrivacy", "login/privacy"), LinkButton("ButtonTerms", "login/terms"))
                .Aligned(Alignment.Center),
            Gap(Space.S),
            LanguageViews.Reminder());
}
