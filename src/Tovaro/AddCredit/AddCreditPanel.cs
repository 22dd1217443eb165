/*
 * Turns a chosen plan and a clicked payment method into a quote, then waits for the balance to
 * show the result. OpenPanel resets the dialogs and the choice, and loads the buttons if there are
 * no payment buttons yet. SelectOption keeps the plan in selectedAddCreditOption, which decides
 * whether the payment buttons can be pressed. SelectPaymentMethod hands the quoted address to the
 * watch, whose events show the waiting dialog and later replace it with a message.
 */
using Storefront.Payments;

namespace Tovaro.AddCredit;

/// <summary>Tops up coins through the payment site. It opens on top of the shown panel and is no part of the trail.</summary>
public sealed class AddCreditPanel : Panel
{
    private readonly BalanceWatch watch = new(Wallet.QueryUser);
    private readonly OneAtATime loading = new();
    private readonly OneAtATime paying = new();
    private AddCreditOptionData? selectedAddCreditOption;

    private StageObject Plans => Object.Widget("CreditBtnContainer");

    private StageObject Payments => Object.Widget("PaymentBtnContainer");

    public Task GetAddCreditOptions() => loading.Run(async () =>
    {
        // Both containers are emptied before anything is awaited, so a repeated load does not add
        // second copies of the buttons.
        Plans.DestroyChildren();
        Payments.DestroyChildren();
        AddPlans(AddCreditOptionData.ReadPlans(await MobileRequest.FindClassify(AddCreditOptionData.Namespace)));
        AddPayments(PaymentProvider.ReadAll(await MobileRequest.FindPaymentProvider(PaymentProvider.OpenState)));
    });

    /// <summary>Opens with the balance read afresh, since the top-up is recognised by its rise.</summary>
    public async Task OpenPanel()
    {
        await Wallet.Refresh();
        Show();
        // A watch left from an earlier opening is stopped before the dialogs are hidden, so its
        // result does not appear over the new choice.
        watch.Cancel();
        Object.SetShown("LoadingBase", false);
        Object.SetShown("MessageBase", false);
        SelectOption(null);
        // Payment buttons are added last, so a load that failed on the way leaves none, and the
        // next opening tries again.
        if (Payments.Children.Count == 0)
        {
            await GetAddCreditOptions();
        }
    }

    public override void BackToLastPanel()
    {
        Hide();
        // The panel beneath was never left, so only its floating button has to be put back. An
        // empty trail leaves nothing to do.
        Manager.FootSteps.LastOrDefault()?.ApplyFloatingButton();
    }

    protected override void OnCreate()
    {
        BalanceObserver.Bind(Object.Widget("TextCoin"));
        Object.OnClick("ButtonClose", BackToLastPanel);
        Object.OnClick("ButtonCancelCharging", CancelCharging);
        Object.OnClick("ButtonConfirmMessage", () => Object.SetShown("MessageBase", false));
        Object.Add(watch);
        watch.Checking += () => Object.SetShown("LoadingBase", true);
        watch.Succeeded += _ => EndCharging("tovaro/topUp/succeeded");
        watch.TimedOut += () => EndCharging("tovaro/topUp/timedOut");
    }

    private void AddPlans(List<AddCreditOptionData> plans)
    {
        foreach (var button in plans.Where(plan => plan.Enable).Select(plan => new AddCreditBtn(plan)))
        {
            Plans.AddChild(AddCreditView.PlanButton().With(button)).OnClick(() => SelectOption(button));
        }
    }

    private void AddPayments(List<PaymentProvider> providers)
    {
        // One button is made for each combination: a provider with two methods of three currencies
        // each gets six.
        var buttons =
            from provider in providers
            from method in provider.PaymentProviderMethod
            from currency in method.SupportCurrencies
            select new PaymentMethodBtn(provider, method, currency);
        foreach (var button in buttons)
        {
            Payments.AddChild(AddCreditView.PaymentButton().With(button))
                .OnClick(() => paying.Run(() => SelectPaymentMethod(button)).Forget());
        }

        // The new buttons take the state of the present choice, so they stay disabled until a plan
        // has been clicked.
        EnablePayments();
    }

    private void SelectOption(AddCreditBtn? selected)
    {
        selectedAddCreditOption = selected?.Data;
        foreach (var button in Plans.GetAllInChildren<AddCreditBtn>())
        {
            // A null selection equals no button, so it clears the frame of each plan.
            button.SetActive(button == selected);
        }

        EnablePayments();
    }

    private void EnablePayments()
    {
        foreach (var button in Payments.GetAllInChildren<Button>())
        {
            button.Interactable = selectedAddCreditOption is not null;
        }
    }

    private async Task SelectPaymentMethod(PaymentMethodBtn button)
    {
        if (selectedAddCreditOption is not { } plan)
        {
            return;
        }

        Log.Info("Start preRechargeAccount");
        var quote = await MobileRequest.PreRechargeAccount(button.Currency, plan.Amount);
        // The panel can be closed while the quote is awaited, and then no payment is begun.
        if (IsShown)
        {
            watch.Begin(PaymentSite.TovaroTopUpAddress(button.Choice, quote));
        }
    }

    private void EndCharging(string resultKey)
    {
        Object.SetShown("LoadingBase", false);
        Object.SetMessage("TextMessage", resultKey);
        Object.SetShown("MessageBase", true);
    }

    private void CancelCharging()
    {
        Object.SetShown("LoadingBase", false);
        watch.Cancel();
        Log.Info("取消等待結果");
    }
}
