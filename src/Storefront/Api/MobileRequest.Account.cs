using Newtonsoft.Json.Linq;
using Render.Apis;

namespace Storefront.Api;

public static partial class MobileRequest
{
    /// <returns>The user object, which is stored along with its tokens.</returns>
    public static Task<JObject> FirebaseLogin(string username, string password, string? lang) =>
        client.Login(username, password, lang);

    /// <inheritdoc cref="FirebaseLogin"/>
    public static Task<JObject> FirebaseSignUp(string email, string password, string? lang) =>
        client.Register(AccountDocuments.Signup, email, password, lang, meta: new { lang });

    /// <inheritdoc cref="FirebaseLogin"/>
    public static Task<JObject> FirebaseSignin(string username, string password, string? lang, int storeId) =>
        client.Register(PlayerDocuments.Signin, username, password, lang, meta: new { lang, storeId });

    public static Task<JToken?> FirebaseSendEmailVerification(string? lang) => client.SendVerificationMail(lang);

    public static Task<JObject> FirebaseSendPasswordResetEmail(string email, string? lang) =>
        client.SendPasswordResetEmail(email, lang);

    public static Task<JObject> SetUserCountry(string country) => client.Send(AccountDocuments.SetUserCountry, new { country });

    /// <param name="type">Not sent: the back end is always told the client-type word of the settings.</param>
    /// <param name="lang">The user's language.</param>
    public static Task<JObject> SetUserRegister(string? type, string? lang) =>
        client.Send(AccountDocuments.SetUserRegister, new { type = StorefrontServices.Settings.ClientType, meta = new { lang } });

    /// <returns>The user object, without the country.</returns>
    public static Task<JObject> QueryMe(string role) => client.Fetch(AccountDocuments.Me, new { role });

    public static Task<JObject> SetUser(string uuid, string nickname, string? avatarUrl)
    {
        var profile = new
        {
            nickname = new { show = "always", type = "string", value = nickname },
            head = new { show = "show", type = "img", value = avatarUrl },
        };
        return client.Send(AccountDocuments.SetUser, new { uuid, profile });
    }

    public static Task<JObject> GetConfig() => client.AskForConfig(AccountDocuments.GetConfig, new JObject());

    public static Task<JObject> GetConfig2() => client.AskForConfig(AccountDocuments.GetConfig2);

    /// <summary>A part of a store game's configuration: null when it has none, empty on any failure.</summary>
    public static async Task<JObject?> GetStoreConfig(int id, string path)
    {
        try
        {
            return (await client.Send(PlayerDocuments.GetStoreConfig, new { id, path })).SelectToken("data.getStoreConfig") switch
            {
                null or { Type: JTokenType.Null } => null,
                JObject config => config,
                _ => [],
            };
        }
        catch (BackendException)
        {
            // The client has logged the failure, and no store's configuration is worth failing for.
            return [];
        }
    }

    /// <inheritdoc cref="PlayerOperations.AddStorePlayTime"/>
    public static Task<JObject> AddStorePlayTime(int storeId, string type) => client.AddStorePlayTime(storeId, type);

    /// <inheritdoc cref="PlayerOperations.SetStorePlayTime"/>
    public static Task<JObject> SetStorePlayTime(int status) => client.SetStorePlayTime(status);
}
