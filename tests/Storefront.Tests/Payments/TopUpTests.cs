/*
 * Tops up and spends an account's coins on a real back end process, and checks what the balance
 * watch makes of it. The constructor prepares, in order, the services, the configuration, a
 * signed-in account and the watch in a scene. Each test then begins the watch on an address,
 * changes the balance at the back end, and runs frames on the manual clock until charging ends.
 */
using Stage;
using Stage.Objects;
using Storefront.Accounts;
using Storefront.Api;
using Storefront.Payments;
using Tests.Support;

namespace Storefront.Tests.Payments;

public sealed class TopUpTests : IClassFixture<BackendProcess>, IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly BackendProcess backend;
    private readonly BalanceWatch watch = new(() => MobileRequest.QueryMe(SignedInUser.Role));
    /// <summary>
    /// Stays null until one of the watch's two events fires, so a watch that stops charging without
    /// either fails the final assertion.
    /// </summary>
    private string? outcome;

    public TopUpTests(BackendProcess backend)
    {
        this.backend = backend;
        StorefrontServices.Start(new StorefrontSettings { Endpoint = backend.GraphQLUrl, Browser = "none" });
        StorefrontServices.EnterScene(new StorefrontHooks(ShowSignIn: _ => { }, Panels: () => []));
        CommonUtilities.Env.FillFromConfig(host.Await(MobileRequest.GetConfig()));
        // The back end is shared by the class's tests, so a random address gives each its own
        // account and balance.
        host.Await(MobileRequest.FirebaseSignUp($"{Guid.NewGuid():N}@example.com", "secret1", "en-US"));
        host.Await(SignedInUser.Load());
        Scenes.Add(new StageObject("TopUp").With(watch));
        watch.Succeeded += _ => outcome = "succeeded";
        watch.TimedOut += () => outcome = "timed out";
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_payment_site_takes_either_stores_envelope_and_the_watch_sees_the_coins_arrive(bool isORU)
    {
        var plan = AddCreditOptionData.ReadPlans(host.Await(MobileRequest.FindClassify(AddCreditOptionData.Namespace)))[0];
        var provider = PaymentProvider.ReadAll(host.Await(MobileRequest.FindPaymentProvider(PaymentProvider.OpenState)))[0];
        var method = provider.PaymentProviderMethod[0];
        var choice = new PaymentChoice(provider.ProviderKey, provider.Id, method.Method);
        var quote = host.Await(MobileRequest.PreRechargeAccount(method.SupportCurrencies[0], plan.Amount));

        watch.Begin(isORU ? PaymentSite.ORUTopUpAddress(choice, quote, "orucreator") : PaymentSite.TovaroTopUpAddress(choice, quote));
        host.Advance(milliseconds: 1000);
        // Exactly one link must have been opened; posting to it stands in for the person's press
        // on the payment page.
        Assert.True(backend.ConfirmPayment(Assert.Single(host.OpenedLinks)));
        host.Until(() => !watch.IsCharging);

        Assert.Equal(("succeeded", 110f), (outcome, UserModule.UserInfo.Balance));
    }

    [Fact]
    public void A_balance_that_falls_is_no_top_up()
    {
        watch.Begin(PaymentSite.HistoryAddress());
        host.Await(StoreRequest.AddCartStoreAndCheckout(201));
        // The limit is stage time, 15,050 frames of 20 ms, since Until's default of 30,000 ms
        // would fail before this watch times out.
        host.Until(() => !watch.IsCharging, limitMilliseconds: 301_000);

        Assert.Equal(("timed out", 70f), (outcome, UserModule.UserInfo.Balance));
    }

    public void Dispose() => host.Dispose();
}
