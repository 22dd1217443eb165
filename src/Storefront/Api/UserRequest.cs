using Newtonsoft.Json.Linq;
using Render.Apis;
using static Storefront.Api.Request;

namespace Storefront.Api;

/// <summary>ORU's account operations. Signing in or up stores the tokens and the user record.</summary>
public static class UserRequest
{
    /// <returns>The user object.</returns>
    public static Task<JObject> FirebaseLogin(string username, string password, string? lang) =>
        Client.Login(username, password, lang);

    /// <returns>The user object.</returns>
    public static Task<JObject> FirebaseSignUp(string email, string password, string? lang) =>
        Client.Register(AccountDocuments.Signup, email, password, lang, meta: new { lang });

    public static Task<JToken?> FirebaseSendEmailVerification(string? lang) => Client.SendVerificationMail(lang);

    public static Task<JObject> FirebaseSendPasswordResetEmail(string email, string? lang) =>
        Client.SendPasswordResetEmail(email, lang);

    public static Task<JObject> SetUserCountry(string country) => Client.Send(AccountDocuments.SetUserCountry, new { country });

    /// <returns>The user object, with the country.</returns>
    public static Task<JObject> QueryMe(string role) => Client.Fetch(AccountDocuments.GetMe, new { role });

    public static Task<JArray> GetCountryList() => SharedOperations.GetCountryList();
}
