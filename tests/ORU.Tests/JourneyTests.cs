/*
 * Walks whole user journeys through the storefront on a headless host, against a back-end process
 * shared by the tests of the class. Each test opens its own Visit and signs in with a fresh
 * account, so balances start at 100 whatever other tests did. Actions go by object name through
 * Click and Fill; results are read back with Shows, TextOf and the scene's cards. Replies, paging
 * and payments take host time, so a test has to advance the host before it looks at their outcome.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using ORU.Listings;
using Render.Apis;
using Render.Models.Db;
using Stage;
using Stage.Input;
using Stage.Objects;
using Storefront;
using Tests.Support;
using Tests.Support.Stories;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

public class JourneyTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    /// <summary>
    /// Searches the scene anew at each read, so an index or count holds only until the next scroll,
    /// search or switch; keep the card or its id when it is needed later.
    /// </summary>
    private static List<GameCard> Cards => [.. Scenes.FindAllByType<GameCard>()];

    [Fact]
    public void Every_label_is_in_every_language() => LabelTables.AssertComplete(typeof(ORUScene).Assembly, "ORU.Texts");

    [Fact]
    public void A_new_user_scrolls_through_the_store_and_searches_it()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        Assert.Equal(10, Cards.Count);

        visit.Host.MoveTo("ImageGame");
        // The list opens with 10 cards and ends at 25. Each turn scrolls and then gives a second
        // for the reply, because the new cards exist only once it is in.
        for (var turn = 0; turn < 4; turn++)
        {
            visit.Host.Wheel(-100);
            visit.Host.Advance(1000);
        }

        Assert.Equal(25, Cards.Count);

        // The last card came in by paging, so finding it shows that the search reaches past the
        // first page. The spaces around the name must be ignored for the title to match.
        var name = Cards[^1].Listing!.Info.Name;
        visit.Fill("InputFieldSearch", $" {name} ");
        visit.Click("ButtonSearch");
        Assert.Equal(name, TextOf("InputFieldTitle"));

        // A new user owns nothing, so the library shows its empty look.
        visit.Click("ButtonGames");
        Assert.True(Shows("EmptyLook"));
        Assert.Empty(visit.Host.Faults);
    }

    [Fact]
    public void A_user_tries_a_game_donates_for_it_and_deletes_it()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        // Read now, while the first card is at hand; the package path and the load message further
        // down need this id.
        var id = Cards[0].Listing!.StoreId;
        visit.Click("ImageGame", "ButtonPreviewDownloadTrial", "ButtonPreviewPlayTrial");
        visit.LeaveTheGame();
        Assert.True(Shows("ORUPanelHome"));
        // The trial cost nothing: the balance is still the opening 100.
        Assert.Equal("100", TextOf("ButtonDeposit/TextUserCoin"));

        visit.Click("ImageGame", "ButtonDonate");
        // A negative amount must neither take coins nor add them, so 100 stays 100.
        visit.Fill("InputFieldDonateAmount", "-5");
        visit.Click("ButtonCheck");
        Assert.Equal("100", TextOf("ButtonDeposit/TextUserCoin"));

        // 100 - 30 = 70. The full package then replaces the trial, whose file must be gone from
        // the disk.
        visit.Fill("InputFieldDonateAmount", "30");
        visit.Click("ButtonCheck", "ButtonDownload");
        Assert.Equal("70", TextOf("ButtonDeposit/TextUserCoin"));
        Assert.True(Shows("ButtonPlay"));
        Assert.False(File.Exists(CommonUtilities.PackagePath(id, isTrial: true)));

        // The trial has been played already, so the log is emptied to make sure the load message
        // comes from this start.
        visit.Host.ClearLog();
        visit.Click("ButtonPlay");
        Assert.Contains($"AssetBundle '{id}' loaded successfully.", visit.Host.LogLines);
        visit.LeaveTheGame();

        // Deleting removes the download from the book but not the ownership, which is why the card
        // offers the download again.
        visit.Click("ButtonGames", "ButtonEdit", "ButtonDelete", "ButtonConfirm");
        Assert.Empty(CommonUtilities.LoadDownloadABData());
        Assert.True(Shows("ButtonDownload"));
    }

    [Fact]
    public void A_game_from_the_store_first_speaks_the_stores_language_and_asks_for_one_only_once()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        // Set before the game first starts: with no choice of its own yet, the game takes zh-TW
        // from the store and shows its language question.
        CommonUtilities.ApplyLanguage("zh-TW");
        visit.Click("ImageGame", "ButtonPreviewDownloadTrial", "ButtonPreviewPlayTrial");
        Assert.Equal(("zh-TW", true), (Db.GetLanguage(), RunningGame.Find("speak-1") is not null));
        visit.Click(RunningGame.ObjectOf("speak-1"));
        visit.LeaveTheGame();

        // As the next run of the app does, the game reads its settings from their file again.
        LocalDb.Forget(Path.GetFileName(Directory.GetFiles(Device.DataFolder, "*-sys").Single()));
        // The choice made in the first run now gives en-US although the store was set to zh-TW,
        // and the question object is absent.
        visit.Click("ImageGame", "ButtonPreviewPlayTrial");
        Assert.Equal(("en-US", null), (Db.GetLanguage(), RunningGame.Find("speak-1")));
    }

    [Fact]
    public void An_owner_of_a_Tovaro_title_switches_platform_and_buys_another()
    {
        // The ids tell the platforms apart here: those below 201 are in the first list, 201 to 299
        // in the one after the switch.
        const int Owned = 201, OnSale = 202;
        using var visit = new Visit(backend);
        // The callback gets the new account's token and buys title 201 through the API, not
        // through the screens.
        visit.SignInWithNewAccount(backend, token =>
            backend.Call("mutation ($id: UInt!) { addCartStoreAndCheckout(store_id: $id) { uuid } }", new { id = Owned }, token));
        Assert.All(Cards, card => Assert.True(card.Listing!.StoreId < Owned));
        Assert.False(Shows("ButtonFloating/ImageORU"));

        // In a hurry: the second press of a double press does not switch back.
        visit.Host.Click(HeadlessHost.CentreOf(HeadlessHost.Shown("ButtonFloating")));
        visit.Host.Click(HeadlessHost.CentreOf(HeadlessHost.Shown("ButtonFloating")), clicks: 2);
        visit.Host.Advance(700);
        Assert.True(Shows("ORUPanelTopBar/ImageTovaro"));
        Assert.True(Shows("ButtonFloating/ImageORU"));
        Assert.All(Cards, card => Assert.InRange(card.Listing!.StoreId, Owned, 299));
        // This field shows on the owned title and not on the one for sale, so it serves as the
        // mark of ownership.
        Assert.True(Card(Owned).FindDescendant("InputFieldOfficialType")!.IsShown);
        Assert.False(Card(OnSale).FindDescendant("InputFieldOfficialType")!.IsShown);

        visit.Click(Card(OnSale).FindDescendant("ImageGame")!);
        Assert.Equal("15", TextOf("BlockNotPurchased/BlockPrice/TextPrice"));
        visit.Click("ButtonPurchase", "ButtonCheck");
        // 55 after a price of 15 means 70 before it: the API purchase of 201 had already taken 30
        // of the opening 100.
        Assert.Equal("55", TextOf("ButtonDeposit/TextUserCoin"));
        Assert.True(Shows("BlockPurchased"));

        visit.Click("ButtonGames");
        Assert.Equal([Owned, OnSale], Cards.Select(card => card.Listing!.StoreId).Order());
        Assert.Empty(visit.Host.Faults);

        // Single also fails when an id has no card or two, so each lookup checks that the title is
        // listed exactly once.
        static StageObject Card(int id) => Cards.Single(card => card.Listing!.StoreId == id).Object;
    }

    [Fact]
    public void A_payment_on_the_payment_page_raises_the_balance()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        // No amount has been added yet, so pressing pay must open no link.
        visit.Click("ButtonDeposit", "ButtonPay");
        Assert.Empty(visit.Host.OpenedLinks);

        visit.Click("AddCredit", "ButtonPay");
        // The test plays the part of the browser: it hands the one opened link to the back end to
        // confirm. The app gets no signal from that and has to find out itself, hence the 11
        // seconds of host time.
        Assert.True(backend.ConfirmPayment(Assert.Single(visit.Host.OpenedLinks)));
        visit.Host.Advance(11_000);
        Assert.Equal("Top-up complete!", TextOf("TextMessage"));
        Assert.Equal("110", TextOf("ButtonDeposit/TextUserCoin"));
    }

    [Fact]
    public void A_payment_confirmed_in_the_in_app_browser_raises_the_balance_once()
    {
        using var visit = new Visit(backend, browser: null);
        visit.SignUp();
        visit.Click("ButtonDeposit", "AddCredit", "ButtonPay");

        // The browser keeps its own time. The confirm button has the focus once the page is up, and counts only once.
        visit.Host.WaitsForBackground = false;
        // The page's loading time is not known, so Enter is pressed every 400 ms until the message
        // appears. Presses before the page is up do nothing, and those after the first
        // confirmation must not pay again.
        visit.Host.Until(() =>
        {
            visit.Host.Advance(400);
            visit.Host.Press(Key.Enter);
            return Shows("TextMessage") && TextOf("TextMessage") == "Top-up complete!";
        }, limitMilliseconds: 30_000);

        // One AddCredit is worth 10, so 110 rather than 120 proves that the repeated presses paid
        // once.
        Assert.Equal("110", TextOf("ButtonDeposit/TextUserCoin"));
        Assert.Empty(visit.Host.OpenedLinks);
    }

    [Fact]
    public void A_hurried_second_press_on_pay_finds_no_confirm_under_it_on_the_payment_page()
    {
        using var visit = new Visit(backend, browser: null);
        visit.SignUp();
        visit.Click("ButtonDeposit", "AddCredit");
        // The centres are taken while the buttons are still on screen. One button is pressed, but
        // the page is checked under every pay button's position.
        var pays = Scenes.FindAllByType<Deposit.PaymentMethod>().Select(card => HeadlessHost.CentreOf(card.Object.Child("ButtonPay"))).ToList();
        visit.Host.Click(pays[0]);

        Assert.Empty(PaymentPage.ConfirmsAt(visit.Host, pays));
    }

    [Fact]
    public void The_payment_history_opens_in_the_system_browser_under_the_user_s_language_and_sign_in()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ButtonProfile", "ButtonHistory");

        var link = Assert.Single(visit.Host.OpenedLinks);
        // The link is an address, then "?data=", then Base64 of a UTF-8 JSON envelope that holds
        // the action, the credential and a payload.
        var parts = link.Split("?data=");
        var (address, data) = (parts[0], parts[1]);
        Assert.Equal($"{CommonUtilities.Env.Pay.BaseUrl}/{UserModule.UserInfo.Language}/payment", address);
        var envelope = JObject.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(data)));
        Assert.Equal(("payment", StoredSignIn.Token), ((string?)envelope["action"], (string?)envelope.SelectToken("credential.token")));
        Assert.Empty((JObject)envelope["payload"]!);

        var (status, page) = backend.Get(link);
        Assert.Equal(200, status);
        // The page speaks the language that the link names.
        Assert.Contains("你還沒有儲值紀錄。", page, StringComparison.Ordinal);
    }

    [Fact]
    public void A_user_copies_their_id_changes_language_logs_out_and_resets_the_password()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ButtonProfile", "ButtonCopy", "ButtonConfirm");
        Assert.Equal(UserModule.UserInfo.Uuid, visit.Host.Clipboard);

        visit.Click("ButtonHome", "ButtonAvatar", "ButtonSwitchLanguage", "Option_zh-TW");
        // The language change has to reach both the listings, which are read in the new language,
        // and the fixed labels.
        Assert.Equal("zh-TW", Cards[0].Listing!.Info.Language);
        Assert.Equal("遊戲", TextOf("ButtonGames/TextTitle"));

        visit.Click("ButtonAvatar", "ButtonLogout");
        Assert.False(Shows("LocalizationReminder"));
        visit.Enter();
        visit.Click("ButtonGoToForgotPassword");
        visit.Fill("InputFieldEmail", visit.Email);
        visit.Click("ButtonResetPassword");
        // The expected text comes from the localizer because the screens now speak zh-TW, so the
        // test does not depend on the wording.
        Assert.Equal(Stage.Localization.Localizer.Get("reset/sent"), TextOf("TextErrorMessage"));
    }
}
