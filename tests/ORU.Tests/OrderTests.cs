using Storefront;
using Tests.Support;
using static ORU.Tests.Visit;

namespace ORU.Tests;

public class OrderTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Donation = "mutation ($id: UInt!, $price: UInt!) { addStoreOrder(store_order: {store_id: $id, type: 1, price: $price}) { uuid } }";

    [Fact]
    public void A_double_click_donates_once_and_a_refused_donation_says_why_in_the_sheet()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        var (shown, other) = (CardIds()[0], CardIds()[1]);

        visit.Click("ImageGame", "ButtonDonate");
        visit.Fill("InputFieldDonateAmount", "10");
        visit.Host.Click("ButtonCheck");
        visit.Host.Click("ButtonCheck");
        visit.Host.Advance(1000);
        Assert.Equal("90", TextOf("ButtonDeposit/TextUserCoin"));
        Assert.Single(visit.Host.LogLines, line => line.Contains($"Purchasing game for storeId {shown}...", StringComparison.Ordinal));
        Assert.Empty(visit.Host.Faults);

        // Coins spent on another device leave this one showing too many.
        backend.Call(Donation, new { id = other, price = 85 }, token);
        visit.Click("ButtonDonateAgain");
        visit.Fill("InputFieldDonateAmount", "10");
        visit.Click("ButtonCheck");
        Assert.Equal("The order failed: You do not have enough credits.", TextOf("TextDonateHint"));
        Assert.True(Shows("InputFieldDonateAmount"));
    }

    private static List<int> CardIds() => [.. Stage.Scenes.FindAllByType<Listings.GameCard>().Select(card => card.Listing!.StoreId)];
}
