using Newtonsoft.Json.Linq;
using Stage;

namespace Storefront.Api;

/// <summary>
/// The core of ORU's back-end client. Its operations are in <see cref="UserRequest"/>, <see cref="StoreRequest"/> and
/// <see cref="PaymentRequest"/>.
/// </summary>
public static class Request
{
    static Request() => StageLoop.Resetting += () => Client = new ORUClient();

    /// <summary>The endpoint. Once a request has gone to it, changing it has no effect.</summary>
    public static string DefaultGraphqlUrl
    {
        get => Client.DefaultGraphqlUrl;
        set => Client.DefaultGraphqlUrl = value;
    }

    internal static ORUClient Client { get; private set; } = new();

    public static string PickOneGraphqlUrl() => Client.PickOneGraphqlUrl();

    public static Task<JObject> GraphqlApiAsync(JObject? body, JObject? headers = null) => Client.GraphqlApiAsync(body, headers);

    public static Task<JObject> PostAsync(string url, JObject? body, JObject? headers = null) =>
        Client.PostAsync(url, body, headers);

    public static Task<JObject> FirebaseRefreshToken() => Client.FirebaseRefreshToken();

    public static Task<JArray> GetCountryList() => SharedOperations.GetCountryList();
}
