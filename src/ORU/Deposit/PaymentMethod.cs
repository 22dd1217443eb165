/*
 * Shows one way to pay and starts the payment when its button is pressed. Fill can run again on a
 * reused card, replacing the texts, the logos and the payment to start.
 */
using Storefront.Payments;

namespace ORU.Deposit;

/// <summary>The card of one provider's way to pay. Only its first currency is offered.</summary>
public sealed class PaymentMethod : Component
{
    private const int LogoCount = 3;

    private static readonly Dictionary<string, string[]> Logos = new()
    {
        ["wechatpay-wap"] = ["WeChat Pay"],
        ["alipay-qr-code"] = ["Alipay"],
        ["alipay-wap"] = ["Alipay"],
        ["credit-card"] = ["JCB", "Mastercard", "VISA"],
        ["sugoi"] = ["SUGOI"],
        ["line-pay"] = ["LINE Pay"],
    };

    /// <summary>
    /// The button calls through this field, so it is wired once and follows the latest Fill. Before
    /// the first Fill a press does nothing.
    /// </summary>
    private Func<Task> pay = () => Task.CompletedTask;

    public void Fill(PaymentProvider provider, PaymentProviderMethod method)
    {
        var logos = Logos.GetValueOrDefault(method.Method, []);
        var currency = method.SupportCurrencies[0];
        pay = () => ORUPanelManager.DepositPanel.Deposit(currency, new PaymentChoice(provider.ProviderKey, provider.Id, method.Method));
        this.Widget("TextPaymentName").GetOrAdd<LocalizedLabel>().Key = method.NameKey;
        this.SetText("TextCurrency", currency);
        // Unused chips are hidden and emptied, as a reused card may have had more logos:
        // "alipay-wap" shows the first and hides two.
        for (var index = 0; index < LogoCount; index++)
        {
            this.Show($"ImageLogo{index + 1}", index < logos.Length);
            this.SetText($"ImageLogo{index + 1}/Text", logos.ElementAtOrDefault(index) ?? "");
        }
    }

    protected override void OnCreate() => this.OnClick("ButtonPay", () => pay());
}
