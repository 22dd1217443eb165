using Storefront.Payments;

namespace Tovaro.AddCredit;

/// <summary>The button for paying one provider by one method in one currency.</summary>
public sealed class PaymentMethodBtn(PaymentProvider provider, string method, string currency) : Component
{
    public PaymentChoice Choice => new(provider.ProviderKey, provider.Id, method);

    public string Currency => currency;

    protected override void OnCreate()
    {
        Object.SetText("TextPaymentName", provider.Name);
        Object.SetText("TextMethod", method);
        Object.SetText("TextCurrencySymbol", currency);
    }
}
