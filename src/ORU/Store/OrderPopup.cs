using ORU.Listings;
using SkiaSharp;

namespace ORU.Store;

/// <summary>
/// A sheet that shows the balance before and after an order and places it. When the balance is short, its button leads
/// to the top-up instead.
/// </summary>
public abstract class OrderPopup(string hintName, string payKey, SKColor payColor) : Component
{
    private Listing? listing;
    private bool isAffordable;
    private int cost;

    private Button CheckButton => this.Widget<Button>("ButtonCheck");

    public void Open(Listing item)
    {
        listing = item;
        Object.Active = true;
        this.SetText("InputFieldTitle", item.Info.Name);
        Fill(item);
    }

    protected abstract void Fill(Listing item);

    /// <summary>The order, not sent yet; null, after an error line, when there is nothing fit to send.</summary>
    protected abstract Func<Task<JObject>>? PrepareOrder(Listing item);

    protected override void OnCreate()
    {
        this.OnClose(() => Object.Active = false);
        // A refused order turns the button into the way to top up, which the second press of a double press would take.
        this.Widget<Button>("ButtonCheck").TakesDoublePressAsOne = true;
        this.OnClick("ButtonCheck", OnCheckButtonClick);
    }

    protected virtual async Task OnCheckButtonClick()
    {
        if (!isAffordable)
        {
            Object.Active = false;
            ORUPanelManager.DepositPanel.Open();
        }
        else if (listing is not null)
        {
            CheckButton.Interactable = false;
            await Order(listing);
            CheckButton.Interactable = true;
        }
    }

    /// <param name="spent">The amount spent as the user sees it, typed or not.</param>
    /// <param name="cost">That amount as the balance counts it.</param>
    protected void ShowCost(string spent, int cost)
    {
        this.cost = cost;
        this.SetText("TextSpendCoin", $"-{spent}");
        ShowBalance();
    }

    protected void UpdateCheckButtonState(bool isValid)
    {
        this.SetColor("ButtonCheck", isValid ? payColor : ColorManager.TovaroThemeColor);
        this.SetText("TextButtonCheck", Localizer.Get(isValid ? payKey : "topUp/title"));
        ShowHint(Localizer.Get(isValid ? "oru/order/enough" : "oru/order/short"), isValid);
    }

    protected void ShowHint(string text, bool isGood)
    {
        this.SetText(hintName, text);
        this.SetColor(hintName, isGood ? ColorManager.BottomSheetGreen : ColorManager.TovaroThemeColor);
    }

    private void ShowBalance()
    {
        // The balance is a whole number; as a decimal it would keep only seven digits, and 12345678 would become 12345680.
        var after = (long)UserModule.UserInfo.Balance - cost;
        this.SetText("TextUserCoin", UserModule.UserInfo.BalanceText);
        this.SetText("TextBalanceCoin", Figures.Whole(after));
        this.SetColor("TextBalanceCoin", after < 0 ? ColorManager.TovaroThemeColor : Palette.Text);
        isAffordable = after >= 0;
        UpdateCheckButtonState(isAffordable);
    }

    private async Task Order(Listing item)
    {
        if (PrepareOrder(item) is not { } send)
        {
            return;
        }

        JObject reply;
        try
        {
            Log.Info($"Purchasing game for storeId {item.StoreId}...");
            reply = await send();
            Log.Info($"Order response: {reply}");
        }
        catch (Exception failure)
        {
            Log.Error($"Exception during purchase: {failure.Message}");

            // A reply that was lost on the way may have been a success: the balance and the owned games are read
            // again, so that a game paid for shows as owned rather than inviting an order that the back end refuses.
            await ReadBalance();
            await ReadOwnedGames();
            ShowHint(Localizer.Format("oru/order/failed", Localizer.Get(failure.Message)), isGood: false);
            return;
        }

        // The sheet keeps the balance before and after this order while it closes: shown again with the new balance, it
        // would tell of the same amount being spent a second time.
        Log.Info("Updating user balance...");
        await CommonUserMethod.FetchUpdatedUserBalance();
        Log.Info($"Purchase Success. Response: {reply}");

        // The coins are spent by now, so the sheet closes even if this fails: left open, it would invite paying twice.
        await ReadOwnedGames();
        Object.Active = false;
    }

    // The sheet follows the balance read, so that a balance found short offers the top-up rather than the same order.
    private async Task ReadBalance()
    {
        await CommonUserMethod.FetchUpdatedUserBalance();
        ShowBalance();
    }

    private static async Task ReadOwnedGames()
    {
        try
        {
            PurchaseManager.IsCallFindStoreOrderAPI = false;
            await PurchaseManager.ReadOrdersIfDue();
        }
        catch (Exception failure)
        {
            Log.Error($"Exception during purchase: {failure.Message}");
        }
    }
}
