using Storefront.Payments;

namespace Tovaro.AddCredit;

/// <summary>The button for paying one provider by one method in one currency.</summary>
public sealed class PaymentMethodBtn(PaymentProvider provider, PaymentProviderMethod method, string currency) : Component
{
    public PaymentChoice Choice => new(provider.ProviderKey, provider.Id, method.Method);

    public string Currency => currency;

    protected override void OnCreate()
    {
        Object.SetText("TextPaymentName", provider.Name);
        Object.Widget("TextMethod").GetOrAdd<LocalizedLabel>().Key = method.NameKey;
        Object.SetText("TextCurrencySymbol", currency);
    }
}
