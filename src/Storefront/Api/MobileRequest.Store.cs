/*
 * Turns calls about titles, carts, orders, wishlists, comments and articles into a document from
 * StoreDocuments plus its variables, and sends both through the class's shared client. The member
 * names of each anonymous object are the variable names on the wire, so renaming one breaks the
 * request. Methods that return a ListReply go through SendList, which is told where the titles lie
 * in the reply; the others return the whole reply as a JObject.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;

namespace Storefront.Api;

public static partial class MobileRequest
{
    /// <summary>
    /// Needs no variables, because the platform is written into the document's own text.
    /// </summary>
    public static Task<JObject> FindStore() => client.Send(StoreDocuments.FindAllOfTovaro);

    /// <summary>
    /// Selects the short listing, unlike the keyword and condition searches, which share a document
    /// with the long one.
    /// </summary>
    public static Task<JObject> FindStore(IEnumerable<int> ids) => client.FindListings(PlatformKey, ids);

    /// <summary>The titles of some store ids, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindStoreList(IEnumerable<int> ids) => client.FindListingList(PlatformKey, ids);

    /// <summary>The titles that a condition selects, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindStoreConditionList(JObject condition)
    {
        Log.Info($"FindStore_Condition::{condition.ToString(Formatting.None)}");
        // SearchStore declares many more filters, but they are all nullable, so leaving them out
        // is valid.
        return client.SendList(StoreDocuments.SearchStore, new { platform_key = PlatformKey, condition }, StoreDocuments.ListPath);
    }

    /// <summary>The titles that match keywords, each kept as its bytes until it is read.</summary>
    public static Task<ListReply> FindStoreByKeywordsList(IEnumerable<string> keywords) =>
        client.SendList(StoreDocuments.SearchStore, new { platform_key = PlatformKey, keywords }, StoreDocuments.ListPath);

    /// <summary>
    /// Sends the same query as FindStoreByKeywordsList, but gives the whole reply, including the
    /// page information beside the list.
    /// </summary>
    public static Task<JObject> FindStoreByKeywords(IEnumerable<string> keywords) =>
        client.Send(StoreDocuments.SearchStore, new { platform_key = PlatformKey, keywords });

    /// <summary>
    /// The counterpart of FindStoreConditionList that gives the whole reply instead of a ListReply.
    /// </summary>
    public static Task<JObject> FindStoreCondition(JObject condition)
    {
        Log.Info($"FindStore_Condition::{condition.ToString(Formatting.None)}");
        return client.Send(StoreDocuments.SearchStore, new { platform_key = PlatformKey, condition });
    }

    public static Task<JObject> FindStoreAssetBundleUrl(int id, string os) =>
        client.Send(StoreDocuments.FindPackageUrl, new { id, os });

    /// <summary>
    /// The @ only lets a C# keyword serve as a name; the variable is sent as `namespace`, as the
    /// document declares it.
    /// </summary>
    public static Task<JObject> FindClassify(string @namespace) => client.Send(StoreDocuments.FindClassify, new { @namespace });

    /// <summary>
    /// Filters by platform but not by state, so waiting and bought entries are not told apart in
    /// the request. The overload with a state does the reverse and names no platform.
    /// </summary>
    public static Task<JObject> FindCartStore(string userUuid) =>
        Logged(client.Send(StoreDocuments.FindCartOfPlatform, new { platform_key = PlatformKey, user_uuid = userUuid }));

    /// <param name="userUuid">The cart's owner.</param>
    /// <param name="state">0 for what is waiting in the cart, 1 for what was bought.</param>
    public static Task<JObject> FindCartStore(string userUuid, int state) =>
        client.Send(StoreDocuments.FindCart, new { user_uuid = userUuid, state });

    public static Task<JObject> AddCartStore(int storeId) => client.Send(StoreDocuments.AddCartStore, new { store_id = storeId });

    /// <summary>
    /// Takes the uuid of the cart entry, as found in a cart reply, not the store id that
    /// AddCartStore takes.
    /// </summary>
    public static Task<JObject> DelCartStore(string entryUuid) =>
        client.Send(StoreDocuments.DelCartStore, new { uuid = entryUuid });

    /// <summary>
    /// Several entries go into one checkout, and their uuids travel under the name
    /// `cart_store_uuid`.
    /// </summary>
    public static Task<JObject> AddCartCheckOut(IEnumerable<string> entryUuids) =>
        client.Send(StoreDocuments.AddCartCheckout, new { cart_store_uuid = entryUuids });

    public static Task<JObject> FindStoreOrder(string userUuid, int state) =>
        client.Send(StoreDocuments.FindStoreOrder, new { platform_key = PlatformKey, user_uuid = userUuid, state });

    public static Task<JObject> AddStoreOrder(int storeId, int type, int price) => client.PlaceOrder(storeId, type, price);

    public static Task<JObject> AddWishList(int storeId)
    {
        Log.Info($"{storeId}");
        return client.Send(StoreDocuments.AddWishlist, new { store_id = storeId });
    }

    /// <summary>
    /// The uuid is that of the wishlist entry, which the reply to AddWishList carries.
    /// </summary>
    public static Task<JObject> DelWishList(string uuid) => client.Send(StoreDocuments.DelWishlist, new { uuid });

    public static Task<JObject> AddStoreComment(int storeId, int vote, string comment) =>
        client.Send(StoreDocuments.AddComment, new { store_id = storeId, comment, vote });

    /// <summary>
    /// Changes an existing comment, so it is addressed by the comment's own uuid, where
    /// AddStoreComment takes the store id.
    /// </summary>
    public static Task<JObject> SetStoreComment(string uuid, int vote, string comment) =>
        client.Send(StoreDocuments.SetComment, new { uuid, comment, vote });

    public static Task<JObject> FindStoreComment(int storeId) =>
        client.Send(StoreDocuments.FindComment, new { store_id = storeId });

    public static Task<JObject> FindArticle(IEnumerable<string> uuids) =>
        Logged(client.Send(StoreDocuments.FindArticle, new { uuid = uuids }));

    /// <summary>
    /// Uses the same document as FindArticle and fills `keywords` instead of `uuid`.
    /// </summary>
    public static Task<JObject> FindArticleByKeyWords(IEnumerable<string> keywords) =>
        Logged(client.Send(StoreDocuments.FindArticle, new { keywords }));

    /// <summary>
    /// The request has already been started when it is handed in. If it fails, the await throws, so
    /// nothing is logged here and the caller sees the exception unchanged.
    /// </summary>
    private static async Task<JObject> Logged(Task<JObject> call)
    {
        var reply = await call;
        Log.Info(reply.ToString(Formatting.None));
        return reply;
    }
}
