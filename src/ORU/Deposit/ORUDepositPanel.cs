/*
 * Runs a top-up from the choice of a plan to the new balance. Open shows the panel, clears what
 * the last visit left and loads the offers if needed; an AddCredit card then sets the selected
 * plan, and a PaymentMethod card calls Deposit, which prepares the charge and gives the payment
 * address to the BalanceWatch on the same object. The watch's events, wired in OnCreate, drive the
 * two dialogs. Other calls can come in during an await, so the fields for the plan, the start
 * under way and the offers decide what a later call does.
 */
using Storefront.Payments;

namespace ORU.Deposit;

/// <summary>The top-up, over the current panel. It opens the payment site and waits for the balance to rise.</summary>
public sealed class ORUDepositPanel() : ORUPanel(showsBars: true)
{
    private ViewPool? plans;
    private ViewPool? methods;
    private AddCreditOptionData? selectedPlan;
    private bool isStartingPayment;
    /// <summary>
    /// The latest load of plans and methods: null before the first, and its result is false when
    /// either step failed.
    /// </summary>
    private Task<bool>? offers;
    private Label? userCoin;

    /// <summary>
    /// Looked up once and kept, because OnFrame writes to it on every frame.
    /// </summary>
    private Label UserCoin => userCoin ??= this.Widget<Label>("TextUserCoin");

    private BalanceWatch Watch => Object.Require<BalanceWatch>();

    public void Open()
    {
        ORUPanelManager.ShowPanel(this);
        UpdateSelectedAddCreditOption(null);
        // A watch left from an earlier visit is stopped before its dialogs are hidden, so that it
        // does not bring them up again over the new visit.
        Watch.Cancel();
        this.Hide("ContentProcessingPayment", "ContentMessage");
        this.ScrollToStart("ScrollViewAddCredit");
        this.ScrollToStart("ScrollViewPaymentMethod");
        // A load that is still running or has succeeded is kept. The offers are asked for at the
        // first opening, and again after a failed load.
        if (offers is null or { IsCompleted: true, Result: false })
        {
            offers = LoadOffers();
        }

        CommonUserMethod.FetchUpdatedUserBalance().Forget();
    }

    public void UpdateSelectedAddCreditOption(AddCreditOptionData? plan)
    {
        // Null means no choice: the added amount is hidden and Deposit returns at once. With a
        // plan of 100 the label reads "+100".
        selectedPlan = plan;
        this.Show("TextAddCoin", plan is not null);
        this.SetText("TextAddCoin", $"+{plan?.Amount}");
    }

    public async Task Deposit(string currency, PaymentChoice choice)
    {
        // A second press while the back end is slow would open a second payment page, which could be paid as well.
        if (selectedPlan is null || isStartingPayment)
        {
            return;
        }

        isStartingPayment = true;
        try
        {
            Log.Info("Start preRechargeAccount");
            var reply = await PaymentRequest.PreRechargeAccount(currency, selectedPlan.Amount);
            // The user may have closed the panel while the reply was on its way, in which case no
            // payment is begun.
            if (IsShown)
            {
                Watch.Begin(PaymentSite.ORUTopUpAddress(choice, reply, GlobalParamManager.CurrentPlatform.Name));
            }
        }
        finally
        {
            // Cleared after a failure as well, or the pay buttons would do nothing from then on.
            isStartingPayment = false;
        }
    }

    /// <inheritdoc cref="Deposit"/>
    public Task SelectPaymentMethod(string currency, PaymentChoice choice) => Deposit(currency, choice);

    protected override void OnCreate()
    {
        this.OnClose(Close);
        this.OnClick("ButtonCancelPayment", CancelCharging);
        this.OnClick("ButtonConfirm", () => this.Hide("ContentMessage"));
        Watch.Checking += () => this.Show("ContentProcessingPayment");
        Watch.TimedOut += () => EndCharging("oru/topUp/gaveUp");
        Watch.Succeeded += user =>
        {
            // The user is stored before the top bar is refreshed, so that the bar can show the new
            // balance.
            UserModule.Instance.SetUserInfo(user);
            ORUPanelManager.TopBarPanel.UpdateUserCoinText();
            EndCharging("oru/topUp/succeeded");
        };
    }

    // The balance changes under the panel too: a balance check that finds coins spent elsewhere, an order meanwhile.
    protected override void OnFrame() => UserCoin.Text = UserModule.UserInfo.BalanceText;

    /// <summary>
    /// Turns a failure into a logged false, so that a failed load can be told from a finished one
    /// and tried again.
    /// </summary>
    private static async Task<bool> Succeeds(Task step, string failurePrefix)
    {
        try
        {
            await step;
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(failurePrefix + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// The methods are asked for after the plans have loaded. If the plans fail, the second step is
    /// skipped and the next opening repeats both.
    /// </summary>
    private async Task<bool> LoadOffers() =>
        await Succeeds(GetAndSetAddCreditData(), "Get and set add credit error: ")
        && await Succeeds(GetAndSetPaymentMethodData(), "Get and set payment method error: ");

    private async Task GetAndSetAddCreditData()
    {
        // The reply is awaited before the old cards are cleared, so a failed request leaves them
        // as they were.
        var reply = await StoreRequest.FindClassify(AddCreditOptionData.Namespace);
        (plans ??= new ViewPool(this.Widget("AddCredit"))).Clear();
        AddCreditOptionData.ReadPlans(reply).ForEach(plan => plans.Take().Require<AddCredit>().Fill(plan));
        this.Hide("ContentAddCreditLoading");
    }

    private async Task GetAndSetPaymentMethodData()
    {
        var reply = await PaymentRequest.FindPaymentMethod("wap");
        (methods ??= new ViewPool(this.Widget("PaymentMethod"))).Clear();
        foreach (var key in reply.ArrayAt("data.findPaymentMethod").Select(method => method.TextAt("method")))
        {
            var providers = PaymentProvider.ReadAll(await PaymentRequest.FindPaymentProvider(PaymentProvider.OpenState, key));
            var ways = providers.SelectMany(provider => provider.PaymentProviderMethod, (provider, method) => (provider, method));
            // A provider found for one key may list other methods too. One with A and B gives a
            // card for A while the key is A; B has to wait for its own key, or it would appear
            // twice.
            foreach (var (provider, method) in ways.Where(way => way.method.Method == key))
            {
                methods.Take().Require<PaymentMethod>().Fill(provider, method);
            }
        }

        this.Hide("ContentPaymentMethodLoading");
    }

    private void Close()
    {
        // This panel is hidden first, so that the search below finds the panel underneath and lets
        // it set the bars.
        SetPanelActive(false);
        ORUPanelManager.PanelList.FirstOrDefault(panel => panel.IsShown)?.ShowBars();
    }

    /// <summary>
    /// Ends the wait without a message, unlike EndCharging.
    /// </summary>
    private void CancelCharging()
    {
        Watch.Cancel();
        this.Hide("ContentProcessingPayment");
        Log.Info("取消等待結果");
    }

    private void EndCharging(string messageKey)
    {
        this.Hide("ContentProcessingPayment");
        this.SetText("TextMessage", Localizer.Get(messageKey));
        this.Show("ContentMessage");
    }
}
