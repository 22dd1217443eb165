using Newtonsoft.Json.Linq;
using Render.Apis;
using static Storefront.Api.Request;

namespace Storefront.Api;

/// <summary>ORU's store operations, for the platform that is being browsed. Each gives the back end's whole reply.</summary>
public static class StoreRequest
{
    private static string PlatformKey => StorefrontServices.Hooks?.PlatformKey?.Invoke() ?? "orucreator";

    public static Task<JObject> GetConfig2() => Client.AskForConfig(AccountDocuments.GetConfig2);

    public static Task<JObject> FindStore(IEnumerable<int> ids) => Client.FindListings(PlatformKey, ids);

    /// <summary>The listings of some store ids, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindStoreList(IEnumerable<int> ids) => Client.FindListingList(PlatformKey, ids);

    /// <summary>The listings that match a keyword; all of them when it is empty.</summary>
    public static Task<JObject> FindStore(string? keyword) => Client.Send(StoreDocuments.FindStoreInFull, KeywordSearch(keyword));

    /// <summary>The listings that match a keyword, each kept as its bytes until it is read; all of them when it is empty.</summary>
    public static Task<ListReply> FindStoreList(string? keyword) =>
        Client.SendList(StoreDocuments.FindStoreInFull, KeywordSearch(keyword), StoreDocuments.ListPath);

    public static Task<JObject> FindStoreByStoreId(int storeId) =>
        Client.Send(StoreDocuments.FindStoreInFull, new { platform_key = PlatformKey, id = storeId });

    public static Task<JObject> FindStoreAssetBundleUrl(int id, string os) =>
        Client.Send(StoreDocuments.FindPackageUrl, new { id, os });

    public static Task<JObject> FindStoreAssetBundleUrl(IEnumerable<int> ids) =>
        Client.Send(StoreDocuments.FindPackageUrl, new { id = ids, os = "android" });

    /// <summary>The package addresses of some store ids, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindStoreAssetBundleUrlList(IEnumerable<int> ids) =>
        Client.SendList(StoreDocuments.FindPackageUrl, new { id = ids, os = "android" }, StoreDocuments.FindPackageUrl.RootField);

    public static Task<JObject> FindClassify(string @namespace) => Client.Send(StoreDocuments.FindClassify, new { @namespace });

    public static Task<JObject> FindStoreOrder(string userUuid, int state) =>
        Client.Send(StoreDocuments.FindStoreOrder, new { platform_key = PlatformKey, user_uuid = userUuid, state });

    public static async Task<JObject> AddCartStoreAndCheckout(int storeId) =>
        await Client.Send(StoreDocuments.AddCartStoreAndCheckout, new { store_id = checked((uint)storeId) });

    public static Task<JObject> AddStoreOrder(int storeId, int type, int price) => Client.PlaceOrder(storeId, type, price);

    public static Task<JObject> IsEverBoughtAnyOneOfStore(string platform) =>
        Client.Send(StoreDocuments.IsEverBought, new { platform_key = platform });

    private static object KeywordSearch(string? keyword) =>
        string.IsNullOrEmpty(keyword) ? new { platform_key = PlatformKey } : new { platform_key = PlatformKey, keywords = keyword };
}
