namespace ORU.Managers;

/// <summary>What the signed-in user owns on the current platform.</summary>
public static class PurchaseManager
{
    private const int PaidState = 1;

    private static HashSet<int> purchasedStoreIds = [];

    static PurchaseManager() => StageLoop.Resetting += Clear;

    /// <summary>Set once the orders are read. Until it is cleared they are not asked for, and further replies are ignored.</summary>
    public static bool IsCallFindStoreOrderAPI { get; set; }

    public static void ResetPurchaseManager()
    {
        Log.Info("重置(清空) PurchaseManager");
        Clear();
    }

    public static bool CheckStoreIsPurchased(int storeId) => purchasedStoreIds.Contains(storeId);

    public static List<int> GetPurchasedStoreIdsList() => [.. purchasedStoreIds];

    /// <summary>Reads the orders unless they are known. A reply for a user or a platform that was left meanwhile is dropped.</summary>
    public static async Task ReadOrdersIfDue()
    {
        if (IsCallFindStoreOrderAPI)
        {
            return;
        }

        var askedFor = (UserModule.UserInfo.Uuid, GlobalParamManager.CurrentPlatform);
        var reply = await StoreRequest.FindStoreOrder(askedFor.Uuid, PaidState);
        if (askedFor == (UserModule.UserInfo.Uuid, GlobalParamManager.CurrentPlatform))
        {
            UpdatePurchaseManager(reply);
        }
    }

    public static void UpdatePurchaseManager(JObject storeOrderResponse)
    {
        if (IsCallFindStoreOrderAPI)
        {
            return;
        }

        IsCallFindStoreOrderAPI = true;
        var owned = storeOrderResponse.ArrayAt("data.findStoreOrder.list").Select(order => (int)order["store_id"]!).ToHashSet();
        var hasChanged = !owned.SetEquals(purchasedStoreIds);

        // The lists make their first load on this flag, so a user who owns nothing needs it too.
        if (hasChanged || owned.Count == 0)
        {
            ORUPanelManager.HomePanel.IsNeedRefreshData = ORUPanelManager.GamePanel.IsNeedRefreshData = true;
        }

        if (hasChanged)
        {
            Log.Info("購買記錄發生更改, 更新 PurchaseManager 本地購買記錄");
            var changed = owned.ToHashSet();
            changed.SymmetricExceptWith(purchasedStoreIds);
            purchasedStoreIds = owned;
            ORUPanelManager.StorePanel.ReloadIfShown(changed);
        }
    }

    private static void Clear() => (purchasedStoreIds, IsCallFindStoreOrderAPI) = ([], false);
}
