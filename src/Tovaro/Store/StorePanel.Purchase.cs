/*
 * Tracks the title's cart entry and handles adding, removing and buying. Apply starts
 * FindCartStore and FindCartStoreBought together; their replies can come in either order, so each
 * redraws the buttons from cartUuid and bought as they then stand. The handlers that change the
 * cart or buy share one OneAtATime and first ask RefusesAsBought, since the title may turn out to
 * be owned after the buttons were drawn.
 */
using Render.Apis;

namespace Tovaro.Store;

// The cart and the purchase.
public sealed partial class StorePanel
{
    private readonly OneAtATime ordering = new();

    // The title's entry in the cart: empty when it has none, null until that is known.
    private string? cartUuid;

    private bool IsInCart => !string.IsNullOrWhiteSpace(cartUuid);

    private void BindPurchase()
    {
        Object.OnClick("CartDeactivatedBtn", () => ordering.Run(AddCartStore));
        Object.OnClick("CartActivatedBtn", () => ordering.Run(DelCartStore));
        Object.OnClick("HUDBuyBtn", () => ShowPopup("BillBotHUD"));
        Object.OnClick("ButtonCloseBill", () => ShowPopup(null));
        Object.OnClick("BuyBtn", () => ordering.Run(AddCartAndCheckOut));
        Object.OnClick("ChargeBtn", Manager.AddCreditPanel.OpenPanel);
        Object.Widget("BillBotHUD").Add(new BalanceObserver(ShowBill));
    }

    /// <summary>Puts the title into the cart and leaves the page as it is, cart buttons included.</summary>
    public Task SaveGame() => ordering.Run(async () =>
    {
        var first = listing.StoreInfo[0];
        await visit.Await(MobileRequest.AddCartStore(first.StoreId));
        Log.Info($"AddCartStore {first.Uuid} Success");
    });

    /// <summary>
    /// Compares balance and price and offers either buying or charging. With a balance of 100 and a
    /// price of 30, 70 is left and BuyBtn shows; with a balance of 20 the result is -10, shown in
    /// the danger colour with ChargeBtn. Exactly 0 left still allows the purchase.
    /// </summary>
    private void ShowBill()
    {
        var tag = listing.PriceOf(CommonUtilities.GetFilteredStorePrice(listing.StorePrice));
        var price = tag.Charged;
        var left = Wallet.Balance - price;
        Object.ShowPrice("TextBuyPrice", tag);
        Object.ShowPrice("NumberGamePrice", tag);
        Object.SetText("NumberCost", Figures.Whole(-price));
        Object.SetText("NumberPlayerCoin", Figures.General(Wallet.Balance));
        Object.SetText("NumberResult", Figures.General(left));
        Object.Widget<Label>("NumberResult").Color = left < 0 ? Palette.Danger : Palette.Text;
        Object.SetShown("BuyBtn", left >= 0);
        Object.SetShown("ChargeBtn", left < 0);
    }

    private void ShowPurchaseActions()
    {
        Object.SetShown("GamePrice", !bought);
        Object.SetShown("HUDBuyBtn", !bought);
        Object.SetShown("BtnCart", !bought);
        Object.SetShown("CartDeactivatedBtn", !IsInCart);
        Object.SetShown("CartActivatedBtn", IsInCart);
        // Disabled while cartUuid is null, so that a title is not added before it is known whether
        // the cart has it.
        Object.Widget<Button>("CartDeactivatedBtn").Interactable = cartUuid is not null;
    }

    private async Task FindCartStore()
    {
        var reply = await visit.Await(MobileRequest.FindCartStore(Wallet.UserUuid));
        // Assigns only while cartUuid is still null, so a late reply does not undo an add or a
        // removal made in the meantime. No match gives the empty string, meaning known to be
        // absent.
        cartUuid ??= reply.ListOf<StoreEntry>("findCartStore").FindLast(entry => entry.StoreId == StoreId)?.Uuid ?? "";
        ShowActions();
    }

    private async Task FindCartStoreBought()
    {
        var orders = await visit.Await(Wallet.FindOrders());
        Log.Info($"Bought StoreIDs:{string.Join(',', orders.Select(order => order.StoreId))}");
        // Only ever turns the flag on: an order list read before a purchase finished must not mark
        // the title as unbought.
        bought |= orders.Exists(order => order.StoreId == StoreId);
        CheckDownloadRequestIfExist();
    }

    private async Task AddCartStore()
    {
        if (!RefusesAsBought())
        {
            cartUuid = await visit.Await(Wallet.AddToCart(StoreId));
            ShowActions();
            Popup.Show("tovaro/store/addedToCart");
        }
    }

    private async Task DelCartStore()
    {
        if (!RefusesAsBought() && cartUuid is { } entry)
        {
            await visit.Await(MobileRequest.DelCartStore(entry));
            Log.Info($"DelCartStore {StoreId} Success :: uuid : {entry}");
            cartUuid = "";
            ShowActions();
            Popup.Show("tovaro/store/removedFromCart");
        }
    }

    private async Task AddCartAndCheckOut()
    {
        if (RefusesAsBought())
        {
            return;
        }

        try
        {
            // Reuses an existing entry instead of adding a second. The entry is stored before
            // checkout, so if that fails, a retry finds it in the cart.
            cartUuid = IsInCart ? cartUuid! : await visit.Await(Wallet.AddToCart(StoreId));
            await visit.Await(Wallet.CheckOut([cartUuid]));
            bought = true;
            Popup.Show("tovaro/store/purchased");
        }
        catch (BackendException failure)
        {
            Popup.Show("tovaro/store/purchaseFailed", Localizer.Get(failure.Message));
        }

        // Reached after success and after a back end failure alike. The download is looked up
        // again because bought may have changed its key, and that call also redraws the buttons.
        ShowPopup(null);
        CheckDownloadRequestIfExist();
    }

    private bool RefusesAsBought()
    {
        if (bought)
        {
            ShowPopup(null);
            Popup.Show("tovaro/store/alreadyBought");
        }

        return bought;
    }
}
