/*
 * Carries out the sign-in, configuration, listing, order and country-list operations for either
 * storefront. Most are extension methods on StorefrontClient, so the caller's client decides the
 * endpoint and how the request is sent. Login and Register fetch the user, store the tokens, deal
 * with e-mail verification and store the user. GetCountryList alone needs no client, as it reads a
 * JSON file from the content server.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;
using Stage.Web;

namespace Storefront.Api;

/// <summary>The operations with more to them than one document, which work alike through both storefronts' clients.</summary>
internal static class SharedOperations
{
    private const string CountryListPath = "/static/json/restcountries.v2.all.json";

    /// <summary>
    /// The tokens are stored before the verification step and the user after it. If that step
    /// throws, the tokens stay saved, the user is not, and the caller gets the exception.
    /// </summary>
    public static async Task<JObject> Login(this StorefrontClient client, string email, string password, string? lang)
    {
        var user = await client.Fetch(AccountDocuments.Login, new { email, password, lang });
        SaveTokensOf(user);
        await client.VerifyEmailOf(user, lang);
        Log.Info("FirebaseLogin Done");
        StoredSignIn.SaveUser(user);
        return user;
    }

    /// <summary>
    /// Serves sign-up and the store-bound sign-in alike: the document picks the operation, and
    /// `meta` carries what differs, such as the store id. Unlike in Login, the verification step is
    /// not awaited, so the user is saved and returned without waiting for it.
    /// </summary>
    public static async Task<JObject> Register(
        this StorefrontClient client, GraphqlDocument document, string email, string password, string? lang, object meta)
    {
        var register = new { type = StorefrontServices.Settings.ClientType, meta };
        var user = await client.Fetch(document, new { email, password, lang, register });
        SaveTokensOf(user);
        client.VerifyEmailOf(user, lang).Forget();
        StoredSignIn.SaveUser(user);
        return user;
    }

    /// <summary>Asks for the verification mail, and gives what the back end answered, which may be a plain value.</summary>
    public static async Task<JToken?> SendVerificationMail(this StorefrontClient client, string? lang) =>
        (await client.Send(PlayerDocuments.SendEmailVerification, new { lang }))
            .SelectToken($"data.{PlayerDocuments.SendEmailVerification.RootField}");

    /// <summary>The back end tells by the referring site which environment's addresses to give.</summary>
    public static Task<JObject> AskForConfig(this StorefrontClient client, GraphqlDocument document, object? variables = null) =>
        client.Send(document, variables,
            new JObject { ["Referer"] = StorefrontServices.Settings.SiteDomainOf(client.PickOneGraphqlUrl()) });

    public static Task<JObject> FindListings(this StorefrontClient client, string platformKey, IEnumerable<int> ids) =>
        client.Send(StoreDocuments.FindStore, IdSearch(platformKey, ids));

    /// <summary>The listings of some store ids, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindListingList(this StorefrontClient client, string platformKey, IEnumerable<int> ids) =>
        client.SendList(StoreDocuments.FindStore, IdSearch(platformKey, ids), StoreDocuments.ListPath);

    /// <summary>
    /// The document declares one input object, so the three values are nested: store 12 goes out as
    /// `store_order: { store_id: 12, ... }`.
    /// </summary>
    public static Task<JObject> PlaceOrder(this StorefrontClient client, int storeId, int type, int price) =>
        client.Send(StoreDocuments.AddStoreOrder, new { store_order = new { store_id = storeId, type, price } });

    public static async Task<JArray> GetCountryList()
    {
        var url = StorefrontServices.Settings.ContentBase + CountryListPath;
        var response = await new WebRequest(url) { TimeoutMilliseconds = GraphqlClient.TimeoutMilliseconds }.Send();
        // A body is parsed even when the request failed; the transport's error is thrown only when
        // the request failed and brought no bytes.
        return response.Bytes.Length > 0 || response.Succeeded
            ? Replies.Parse<JArray>(response.Text)
            : throw new BackendException(response.Error);
    }

    /// <summary>
    /// A user without a refresh token does not fail the sign-in; empty text is stored in its place.
    /// </summary>
    private static void SaveTokensOf(JObject user) =>
        StoredSignIn.SaveTokens(PlayerOperations.TokenOf(user), user.TextAt("firebase.refreshToken") ?? "");

    /// <summary>
    /// Gives the variables that both listing searches send. For ids 3 and 7 it logs [3,7] and sends
    /// that array as `id`, beside the platform key.
    /// </summary>
    private static object IdSearch(string platformKey, IEnumerable<int> ids)
    {
        // Copying the ids first means a lazy sequence runs only once, and the log shows exactly
        // what is sent.
        var id = new JArray(ids);
        Log.Info(id.ToString(Formatting.None));
        return new { platform_key = platformKey, id };
    }
}
