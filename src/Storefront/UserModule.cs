using System.Globalization;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;
using Storefront.Records;

namespace Storefront;

/// <summary>Holds the one record of the signed-in user. Nothing of it is stored: each sign-in fills it again.</summary>
public sealed class UserModule
{
    // The account and payment sites are opened in this language for everyone.
    private const string SiteLanguage = "zh-TW";

    static UserModule() => StageLoop.Resetting += () => UserInfo = new UserInfo();

    private UserModule()
    {
    }

    public static UserModule Instance { get; } = new();

    public static UserInfo UserInfo { get; private set; } = new();

    /// <summary>Fills the record from the back end's user object.</summary>
    public void SetUserInfo(JObject user)
    {
        UserInfo.Uuid = user.TextAt("uuid") ?? "";
        UserInfo.Balance = user.WholeNumberAt("account[0].balance");
        UserInfo.Language = SiteLanguage;
        UserInfo.Country = user.TextAt("country") ?? "";
        UserInfo.Head = user.TextAt("profile.head.value") ?? "";
        UserInfo.Nickname = user.TextAt("profile.nickname.value") ?? "";
        Log.Info($"uuid: {UserInfo.Uuid}");
        Log.Info(FormattableString.Invariant($"balance: {UserInfo.Balance}"));
        Log.Info($"country: {UserInfo.Country}");
        Log.Info($"profileUrl: {UserInfo.Head}");
        Log.Info($"nickname: {UserInfo.Nickname}");
    }

    /// <summary>Takes the rate of the first item whose code ends in the user's country; 1 when there is none.</summary>
    /// <exception cref="BackendException">That item has no readable rate.</exception>
    public void SetUserCountryPriceRate(JObject? priceRateReply)
    {
        var item = priceRateReply?.SelectTokens("data.findClassify.list[*].value.list[*]").FirstOrDefault(item =>
            item.TextAt("code") is [.., _, _] code && code[^2..].Equals(UserInfo.Country, StringComparison.OrdinalIgnoreCase));
        UserInfo.CountryPriceRate = item is null ? 1
            : float.TryParse(item.TextAt("rate"), NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) ? rate
            : throw new BackendException($"The price rate of {item.TextAt("code")} is no number");
    }

    public void ClearUserInfo()
    {
        UserInfo.Uuid = UserInfo.Language = UserInfo.Country = UserInfo.Head = UserInfo.Nickname = "";
        UserInfo.Balance = 0;
        UserInfo.CountryPriceRate = 0;
    }
}
