/*
 * Shows one top-up plan on a card that can be filled again for another plan; a click passes the
 * plan it holds to the deposit panel, which keeps the selection.
 */
using Storefront.Payments;

namespace ORU.Deposit;

/// <summary>A top-up plan's card. A coin costs a dollar.</summary>
public sealed class AddCredit : Component
{
    private AddCreditOptionData? plan;

    public void Fill(AddCreditOptionData data)
    {
        plan = data;
        this.SetText("TextCoinAmount", Figures.Whole(data.Amount));
        this.SetText("TextPrice", Figures.Whole(data.Amount));
        this.SetText("TextCurrency", "USD");
    }

    protected override void OnCreate() =>
        Object.Require<Button>().Clicked += () => ORUPanelManager.DepositPanel.UpdateSelectedAddCreditOption(plan);
}
