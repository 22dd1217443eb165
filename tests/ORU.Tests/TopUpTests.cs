using Newtonsoft.Json.Linq;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>What the top-up shows while it is open: the balance as it stands, and the ways to pay that there are.</summary>
public sealed class TopUpTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    private readonly Relay relay = new(backend);

    public void Dispose() => relay.Dispose();

    [Fact]
    public void Coins_spent_elsewhere_while_a_payment_is_awaited_show_in_the_top_up()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        var id = Stage.Scenes.FindAllByType<Listings.GameCard>().First().Listing!.StoreId;
        visit.Click("ButtonDeposit", "AddCredit", "ButtonPay");
        Assert.Equal("100", TextOf("BlockCoin/Coins/TextUserCoin"));

        backend.Donate(id, token, price: 85);
        visit.Host.Advance(11_000);
        Assert.Equal("15", TextOf("BlockCoin/Coins/TextUserCoin"));
    }

    [Fact]
    public void A_back_end_that_offers_no_way_to_pay_stops_the_loading_look()
    {
        relay.Rewrite("data.findPaymentMethod", new JArray());
        using var visit = new Visit(relay.Url);
        visit.SignUp();
        visit.Click("ButtonDeposit");
        Assert.True(Shows("AddCredit"));
        Assert.False(Shows("ContentPaymentMethodLoading"));
    }
}
