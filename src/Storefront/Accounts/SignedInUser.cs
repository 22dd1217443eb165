using Storefront.Api;

namespace Storefront.Accounts;

/// <summary>Reads the signed-in user from the back end into the <see cref="UserModule"/>.</summary>
public static class SignedInUser
{
    /// <summary>The role in which the stores ask for the user.</summary>
    public const string Role = "player";

    /// <summary>Completes a sign-in: the user's record, then the price rate of the user's country.</summary>
    public static async Task Load()
    {
        await Refresh();
        var rates = await StoreRequest.FindClassify(CommonUtilities.Env.OruCreator.ClassifyDomain + "/price/price-rate");
        UserModule.Instance.SetUserCountryPriceRate(rates);
    }

    /// <summary>Reads the user's record again, as after anything that changes the balance.</summary>
    public static async Task Refresh() => UserModule.Instance.SetUserInfo(await UserRequest.QueryMe(Role));
}
