/*
 * Reads and changes the signed-in user's balance, orders and cart through MobileRequest. The
 * balance itself is kept in UserModule.UserInfo, so Balance is only as fresh as the last write
 * there, which Refresh makes from a new query.
 */
using Storefront.Accounts;
using Storefront.Payments;

namespace Tovaro.Common;

/// <summary>The signed-in user's coins, and what they have bought.</summary>
internal static class Wallet
{
    public const int OpenCartEntry = 0;
    private const int PaidOrder = 1;

    public static int Balance => UserModule.UserInfo.Balance;

    public static string UserUuid => UserModule.UserInfo.Uuid ?? "";

    public static Task<JObject> QueryUser() => MobileRequest.QueryMe(SignedInUser.Role);

    /// <summary>
    /// The kept balance is replaced only after the reply has been read; if the query fails, the old
    /// one stays.
    /// </summary>
    public static async Task Refresh() => UserModule.UserInfo.Balance = BalanceWatch.BalanceOf(await QueryUser());

    public static async Task<List<StoreEntry>> FindOrders() =>
        (await MobileRequest.FindStoreOrder(UserUuid, PaidOrder)).ListOf<StoreEntry>("findStoreOrder");

    public static async Task<List<StoreEntry>> FindCart() =>
        (await MobileRequest.FindCartStore(UserUuid, OpenCartEntry)).ListOf<StoreEntry>("findCartStore");

    /// <returns>The new cart entry's uuid.</returns>
    public static async Task<string> AddToCart(int storeId)
    {
        // A reply without a uuid gives an empty string, not a failure.
        var uuid = (string?)(await MobileRequest.AddCartStore(storeId)).SelectToken("data.addCartStore.uuid") ?? "";
        Log.Info($"AddCartStore {storeId} Success :: uuid : {uuid}");
        return uuid;
    }

    /// <summary>Buys cart entries. The purchase stands even if the new balance cannot be read afterwards.</summary>
    public static async Task<JObject> CheckOut(List<string> entryUuids)
    {
        Log.Info($"UUIDsToPurchase : {string.Join(',', entryUuids)}");
        var receipt = await MobileRequest.AddCartCheckOut(entryUuids);
        Log.Info("Purchase Success");
        // Not awaited, so the receipt returns at once and a caller may still read the old Balance
        // just after it.
        Refresh().Forget();
        return receipt;
    }
}
