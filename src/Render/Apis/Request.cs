/*
 * Gives the player one shared EngineClient to call through: plain requests pass straight to it,
 * while login and account creation meet in SignIn, which also keeps the result in StoredSignIn.
 * Configure replaces the client and the register type together and has to run before the first
 * request, as the starting client has no settings.
 */
using Newtonsoft.Json.Linq;
using Stage;

namespace Render.Apis;

/// <summary>The player's own calls to the back end while a game runs: sign-in, the store configuration and play time.</summary>
public static class Request
{
    private static EngineClient client = new("", []);
    private static string registerType = "";

    /// <summary>
    /// A static constructor runs once, so a single handler is attached. A reset swaps in a client
    /// built from default settings, and the endpoint picked by the old one goes with it.
    /// </summary>
    static Request() => StageLoop.Resetting += () => Configure(new PlayerSettings());

    /// <summary>Called once, before the first game: the endpoint that the first request picks is kept from then on.</summary>
    public static void Configure(PlayerSettings settings) =>
        (client, registerType) = (new EngineClient(settings.Endpoint ?? "", settings.AlternateEndpoints), settings.RegisterType);

    public static string PickOneGraphqlUrl() => client.PickOneGraphqlUrl();

    public static Task<JObject> PostAsync(string url, JObject? body, JObject? headers = null) =>
        client.PostAsync(url, body, headers);

    public static Task<JObject> GraphqlApiAsync(JObject? body, JObject? headers = null) => client.GraphqlApiAsync(body, headers);

    public static Task<JObject> FirebaseLogin(string username, string password, string? lang) =>
        SignIn(PlayerDocuments.Login, new { email = username, password, lang }, lang);

    /// <summary>Creates the account and signs in to it.</summary>
    public static Task<JObject> FirebaseSignin(string username, string password, string? lang, int storeId) => SignIn(
        PlayerDocuments.Signin,
        new { email = username, password, lang, register = new { type = registerType, meta = new { lang, storeId } } },
        lang);

    public static Task<JObject?> FirebaseSendEmailVerification(string? lang) => client.SendEmailVerification(lang);

    public static Task<JObject> FirebaseSendPasswordResetEmail(string email, string? lang) => client.SendPasswordResetEmail(email, lang);

    public static Task<JObject> GetStoreConfig(int id, string path) => client.GetStoreConfig(id, path);

    public static Task<JObject> AddStorePlayTime(int storeId, string? type) => client.AddStorePlayTime(storeId, type);

    public static Task<JObject> SetStorePlayTime(int status) => client.SetStorePlayTime(status);

    /// <summary>
    /// If Fetch throws, nothing is stored. SaveToken writes the token alone, so the refresh token
    /// and the timestamp that StoredSignIn.IsStale compares stay as the last SaveTokens left them.
    /// </summary>
    private static async Task<JObject> SignIn(GraphqlDocument document, object variables, string? lang)
    {
        var user = await client.Fetch(document, variables);
        StoredSignIn.SaveToken(PlayerOperations.TokenOf(user));
        // Not awaited, so the caller gets its user without waiting for this step.
        client.VerifyEmailOf(user, lang).Forget();
        StoredSignIn.SaveUser(user);
        return user;
    }
}
