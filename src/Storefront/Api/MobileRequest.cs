using Newtonsoft.Json.Linq;
using Render.Apis;
using Render.Utils;
using Stage;
using Stage.Web;

namespace Storefront.Api;

/// <summary>Tovaro's back-end client. An operation gives the back end's whole reply unless it says otherwise.</summary>
public static partial class MobileRequest
{
    internal const string PlatformKey = "tovaro";

    private static TovaroClient client = new();

    static MobileRequest() => StageLoop.Resetting += () => client = new TovaroClient();

    public static string PickOneGraphqlUrl() => client.PickOneGraphqlUrl();

    public static Task<JObject> GraphqlApiAsync(JObject? body, JObject? headers = null) => client.GraphqlApiAsync(body, headers);

    public static Task<JObject> PostAsync(string url, JObject? body, JObject? headers = null) =>
        client.PostAsync(url, body, headers);

    public static Task<JObject> FirebaseRefreshToken() => client.FirebaseRefreshToken();

    public static Task<JArray> GetCountryList() => SharedOperations.GetCountryList();

    /// <summary>A game's JSON file from the content server. A game can start without it, so any failure gives null.</summary>
    public static async Task<JObject?> GetGameJson(string url, JObject? headers = null)
    {
        var response = await GraphqlClient.JsonRequest(url, headers).Send();
        if (!response.Succeeded)
        {
            LogLog.Debug($"{response.Error}, URL:{WebRequest.WithoutQuery(url)}");
        }

        try
        {
            return GraphqlClient.IsAnswer(response) ? Replies.Parse<JObject>(response.Text) : null;
        }
        catch (BackendException failure)
        {
            Log.Warning($"{failure.Message}, URL:{WebRequest.WithoutQuery(url)}");
            return null;
        }
    }
}
