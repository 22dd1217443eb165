/*
 * Tests donations from the sheet's arithmetic to the back end's answer. Several tests spend coins
 * through the back end behind the app's back, so the balance on screen is out of date and an order
 * that looks affordable is refused. The sheet must then give the reason in the screens' language
 * and follow the balance it reads afterwards.
 */
using Stage.Storage;
using Storefront;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

public class OrderTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void A_double_click_donates_once_and_a_refused_donation_says_why_in_the_sheet()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        // The first title is bought on screen; the second is used for spending elsewhere, so that
        // the shown title's own state is left alone.
        var (shown, other) = (CardIds()[0], CardIds()[1]);

        visit.Click("ImageGame", "ButtonDonate");
        // The spent amount is shown as typed, leading zero included, but counted as a number: 100
        // - 10 = 90.
        visit.Fill("InputFieldDonateAmount", "010");
        Assert.Equal(("-010", "90"), (TextOf("TextSpendCoin"), TextOf("TextBalanceCoin")));
        visit.Host.ClearLog();
        // Two presses with no host time between them, so the second comes while the first order is
        // still under way.
        visit.Host.Click("ButtonCheck");
        visit.Host.Click("ButtonCheck");
        visit.Host.Advance(1000);
        Assert.Equal("90", TextOf("ButtonDeposit/TextUserCoin"));
        Assert.Single(visit.Host.LogLines, line => line.Contains($"Purchasing game for storeId {shown}...", StringComparison.Ordinal));
        string[] steps = [$"Purchasing game for storeId {shown} with type 1.", $"Purchasing game for storeId {shown}...", "Order response: ", "Updating user balance...", "User balance updated: 90", "Purchase Success. Response: "];
        // Reduces each log line to the step it begins with and drops the rest. Equality then means
        // that each step ran once and in this order, whatever follows the prefix.
        Assert.Equal(steps, visit.Host.LogLines.Where(line => steps.Any(line.StartsWith)).Select(line => steps.First(line.StartsWith)));
        Assert.Empty(visit.Host.Faults);

        // Coins spent on another device leave this one showing too many.
        backend.Donate(other, token, price: 85);
        // The back end now has 90 - 85 = 5 coins while the app still believes in 90, so a donation
        // of 10 passes the sheet's check and is refused by the server.
        visit.Click("ButtonDonateAgain");
        visit.Fill("InputFieldDonateAmount", "10");
        visit.Click("ButtonCheck");
        Assert.Equal("The order failed: You do not have enough credits.", TextOf("TextDonateHint"));
        Assert.True(Shows("InputFieldDonateAmount"));

        // The sheet follows the balance read after the refusal, and offers the top-up instead of the same order.
        Assert.Equal(("5", "-5", "Top up"), (TextOf("BlockUserCoin/TextUserCoin"), TextOf("TextBalanceCoin"), TextOf("TextButtonCheck")));
        // With 5 - 10 = -5 the same button no longer orders but leads to the deposit panel.
        visit.Click("ButtonCheck");
        Assert.True(Shows("ORUPanelDeposit"));
    }

    [Fact]
    public void A_donation_sheet_that_closes_shows_the_balance_before_and_after_the_donation_made()
    {
        using var relay = new Relay(backend);
        using var visit = new Visit(relay.Url);
        visit.SignInWithNewAccount(backend);
        visit.Click("ImageGame", "ButtonDonate");
        visit.Fill("InputFieldDonateAmount", "30");

        // Holds the query that follows the order, to catch the sheet while it closes. It must
        // still read 100 and 70; working from the new balance it would read 70 and 40.
        var (asked, release) = relay.HoldNext("findStoreOrder");
        visit.Host.WaitsForBackground = false;
        visit.Host.Click("ButtonCheck");
        visit.Host.Until(() => asked.IsCompleted);
        Assert.Equal(("100", "70"), (TextOf("BlockUserCoin/TextUserCoin"), TextOf("TextBalanceCoin")));

        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(1000);
        Assert.Equal("70", TextOf("ButtonDeposit/TextUserCoin"));
    }

    [Fact]
    public void A_refused_donation_says_why_in_the_language_of_the_screens()
    {
        using var visit = new Visit(backend);
        // Stored before Enter, so that the screens opened from there on use it.
        ProtectedStore.SetString("PlayerLanguage", "zh-TW");
        visit.Enter();
        var token = visit.SignInWithNewAccount(backend);
        // Coins spent on another device, on a title other than the one that the first card shows.
        backend.Donate(CardIds()[1], token, price: 95);

        // Only 5 of the 100 coins are left at the back end, so the 10 offered below are refused
        // there.
        visit.Click("ImageGame", "ButtonDonate");
        visit.Fill("InputFieldDonateAmount", "10");
        visit.Click("ButtonCheck");

        Assert.Equal("訂單失敗：你的點數不足。", TextOf("TextDonateHint"));
    }

    [Fact]
    public void A_donation_takes_no_more_digits_than_an_amount_can_have()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ImageGame", "ButtonDonate");
        // Eleven digits are typed and nine are kept. The largest amount, 999999999, still fits in
        // an int, which ten nines would not.
        visit.Fill("InputFieldDonateAmount", "99999999999");
        Assert.Equal("999999999", TextOf("InputFieldDonateAmount"));
        Assert.Equal("Not enough coins. Please top up first.", TextOf("TextDonateHint"));
    }

    /// <summary>
    /// Ids in the order of the cards in the scene; the tests rely on index 0 being the card that a
    /// click on "ImageGame" opens.
    /// </summary>
    private static List<int> CardIds() => [.. Stage.Scenes.FindAllByType<Listings.GameCard>().Select(card => card.Listing!.StoreId)];
}
