/*
 * Checks the typed data, registers the account, saves the sign-in, sends the chosen country and
 * then returns to the sign-in panel with a notice. The country list loads on its own from OnStart,
 * and registration goes through with or without it. The button and the submit of the last field
 * share one OneAtATime.
 */
using Render.Apis;
using Storefront.Accounts;

namespace Tovaro.SignUp;

/// <summary>Registers a new account with its country, and hands it to the sign-in panel.</summary>
public sealed class SignUpPanel : Panel
{
    private readonly CountryList countries = new();
    private readonly OneAtATime signingUp = new();

    private Dropdown CountryDropDown => Object.Widget<Dropdown>("DropdownLocal");

    public override void BackToLastPanel() => Manager.ShowPanel(Manager.LoginPanel);

    protected override void OnCreate()
    {
        Object.OnClick("ButtonBack", BackToLastPanel);
        Object.OnClick("ButtonCreateAccount", () => signingUp.Run(SignUp));
        Object.OnSubmit("InputFieldCheckPassword", () => signingUp.Run(SignUp));
    }

    /// <summary>
    /// Not awaited, so the form can be filled in while the list loads; the country row is hidden
    /// until then.
    /// </summary>
    protected override void OnStart() => GetCountryList().Forget();

    private async Task GetCountryList()
    {
        countries.Fill(await MobileRequest.GetCountryList());
        CountryDropDown.Options = countries.NativeNames;
        Object.SetShown("Country", !countries.IsEmpty);
    }

    private async Task SignUp()
    {
        var (email, password) = (Typed("InputFieldEmail"), Typed("InputFieldPassword"));
        var error = AccountChecks.SignUpError(email, password, Typed("InputFieldCheckPassword"));
        // Set before the test, so a valid form also replaces the message of the previous attempt,
        // with null.
        Object.SetMessage("TextErrorMessage", error);
        if (error is not null)
        {
            return;
        }

        try
        {
            await Register(email, password);
            Manager.LoginPanel.ReturnWithNotice("tovaro/signUp/done");
        }
        catch (BackendException failure)
        {
            Object.SetMessage("TextErrorMessage", AccountChecks.FailureKey(failure));
        }
    }

    private async Task Register(string email, string password)
    {
        await MobileRequest.FirebaseSignUp(email, password, MailLanguage.Current);

        // The new account's token is stored by now, so the next start must not sign in as whoever was here before.
        RememberedSignIn.Save(email, password);
        Manager.LoginPanel.FillRememberedFields();
        // Without a list there is no selection to turn into a country code, so the account is left
        // without one.
        if (!countries.IsEmpty)
        {
            await MobileRequest.SetUserCountry(countries.GetAlpha2Code(CountryDropDown.SelectedText));
        }
    }

    private string Typed(string field) => Object.Widget<InputField>(field).Text;
}
