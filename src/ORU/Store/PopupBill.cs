/*
 * Shows a listing's price as text and as the cost, and orders by sending its store id through cart
 * and checkout.
 */
using ORU.Listings;

namespace ORU.Store;

/// <summary>Buys a game at its price.</summary>
public sealed class PopupBill() : OrderPopup("TextPurchaseHint", "oru/order/pay", ColorManager.TovaroThemeColor)
{
    protected override void Fill(Listing item)
    {
        this.SetText("TextPrice", Figures.Whole(item.Price));
        ShowCost(Figures.Whole(item.Price), item.Price);
    }

    /// <summary>
    /// Nothing is sent until the returned function is called.
    /// </summary>
    protected override Func<Task<JObject>> PrepareOrder(Listing item) => () => StoreRequest.AddCartStoreAndCheckout(item.StoreId);
}
