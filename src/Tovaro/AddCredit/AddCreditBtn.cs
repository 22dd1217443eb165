/*
 * Writes one plan's amount into its button twice, as the credit gained and as the price in USD,
 * and shows the frame only while the plan is chosen.
 */
using Storefront.Payments;

namespace Tovaro.AddCredit;

/// <summary>The button of a top-up plan.</summary>
public sealed class AddCreditBtn(AddCreditOptionData data) : Component
{
    public AddCreditOptionData Data => data;

    public void SetActive(bool isChosen) => Object.SetShown("ActiveFrame", isChosen);

    protected override void OnCreate()
    {
        Object.SetText("TextCreditAmount", Figures.Money(data.Amount));
        Object.SetText("TextCurrencySymbol", "USD");
        Object.SetText("TextPrice", Figures.Money(data.Amount));
    }
}
