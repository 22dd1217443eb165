/*
 * Registers an account through AccountPanel.Submit and then goes straight on to the store. Send
 * creates the account, remembers the pair, stores the country if the list has arrived, and signs
 * in, in that order. The countries are fetched in the background from OnStart.
 */
using Storefront.Accounts;

namespace ORU.SignIn;

/// <summary>Creates an account and signs its owner in.</summary>
public sealed class ORUSignUpPanel() : AccountPanel("ButtonSignUp")
{
    private readonly CountryList countries = new();

    private Dropdown CountryDropDown => this.Widget<Dropdown>("DropdownCountry");

    protected override void OnCreate()
    {
        base.OnCreate();
        LeadsTo("ButtonBackToLogin", ORUPanelManager.LoginPanel);
    }

    protected override void OnStart()
    {
        GetCountryList().Forget();
        base.OnStart();
    }

    protected override string? Validate() =>
        AccountChecks.SignUpError(Email, Password, this.Widget<InputField>("InputFieldCheckPassword").Text);

    protected override async Task Send()
    {
        // Read before the first await, so that typing during the requests cannot change the pair
        // halfway.
        var (email, password) = (Email, Password);
        await ORUPanelManager.LoginPanel.Config.Require();
        await UserRequest.FirebaseSignUp(email, password, MailLanguage.Current);
        // Saved as soon as the account exists, so the login form has the pair even if a later step
        // fails.
        RememberedSignIn.Save(email, password);
        ORUPanelManager.LoginPanel.FillRemembered();
        if (!countries.IsEmpty)
        {
            await UserRequest.SetUserCountry(countries.GetAlpha2Code(CountryDropDown.SelectedText));
        }

        Log.Info("Registration successful, automatically logging in.");
        await SignInAfterRegistration(email, password);
    }

    private static async Task SignInAfterRegistration(string email, string password)
    {
        try
        {
            await EnterStore(email, password);
        }
        catch (Exception failure)
        {
            // Not passed on, since Submit would then show a failure for a registration that
            // succeeded.
            Log.Error($"Auto-login after registration failed: {failure.Message}");
        }
    }

    private async Task GetCountryList()
    {
        await ORUPanelManager.LoginPanel.Config.Require();
        countries.Fill(await UserRequest.GetCountryList());
        CountryDropDown.Options = countries.NativeNames;
    }
}
