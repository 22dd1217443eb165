/*
 * Checks the figures and ways to pay in the top-up, partly against replies that a relay alters on
 * their way from the back end. A rewrite is set before the visit starts, and the visit then talks
 * to the relay's address; the first test talks to the back end directly.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>What the top-up shows while it is open: the balance as it stands, and the ways to pay that there are.</summary>
public sealed class TopUpTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no rewrite carries over to another test, while
    /// the back end process is shared.
    /// </summary>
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

        // Spent past the app while the payment is still open: 100 - 85 leaves 15, which shows only
        // if the balance is asked for again.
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

    [Fact]
    public void A_large_balance_is_written_in_full_in_the_top_up_and_the_order_sheets_where_the_top_bar_keeps_seven_digits()
    {
        // The leading dots reach a balance at any depth of a reply.
        relay.Rewrite("..balance", 123_456_789);
        using var visit = new Visit(relay.Url);

        // An owner of a Tovaro title is offered the switch to that platform, where the store page sells.
        visit.SignInWithNewAccount(backend, token =>
            backend.Call("mutation ($id: UInt!) { addCartStoreAndCheckout(store_id: $id) { uuid } }", new { id = 201 }, token));
        Assert.Equal("1.234568E+08", TextOf("ButtonDeposit/TextUserCoin"));
        visit.Click("ButtonDeposit");
        Assert.Equal("123456789", TextOf("BlockCoin/Coins/TextUserCoin"));
        visit.Click("ORUPanelDeposit/ImageBackground/Heading/ButtonClose");

        visit.Click("ImageGame", "ButtonDonate");
        visit.Fill("InputFieldDonateAmount", "10");
        Assert.Equal(("123456789", "123456779"), (TextOf("BlockUserCoin/TextUserCoin"), TextOf("TextBalanceCoin")));
        visit.Click("PopupSponsor/ImageBackground/Heading/ButtonClose");

        visit.Click("ButtonHome", "ButtonFloating");
        // An owned game offers no purchase, so cards of purchased games, such as 201, are passed
        // over.
        visit.Click(Stage.Scenes.FindAllByType<Listings.GameCard>().First(card => !card.Listing!.IsPurchased).Object.FindDescendant("ImageGame")!);
        visit.Click("ButtonPurchase");
        // Read from the sheet, because the price depends on which card came first.
        var price = int.Parse(TextOf("BlockPrice/TextPrice"), CultureInfo.InvariantCulture);
        Assert.Equal(("123456789", $"{123_456_789 - price}"), (TextOf("BlockUserCoin/TextUserCoin"), TextOf("TextBalanceCoin")));
    }
}
