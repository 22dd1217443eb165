/*
 * Exercises searching, the cart, buying, reviewing, top-ups and store pages through the headless
 * app. A typical test signs in against the back end shared by the class, presses controls by name
 * and compares the texts, pictures or package files that result. Where a reply has to hold
 * particular values, a relay between the app and the back end rewrites it, and the page is opened
 * only afterwards. Some tests call methods of a panel or an entry directly, and then let the app
 * settle before looking at the screen.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Stage;
using Stage.Controls;
using Stage.Drawing;
using Stage.Text;
using Storefront;
using Storefront.Api;
using Storefront.Theme;
using Tests.Support;
using Tests.Support.Web;
using Tovaro.Navigation;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class ShoppingTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Dear = "Landlord with Whiskers";
    /// <summary>
    /// The price test needs a title whose full price is above what it sells for. Its package has
    /// the id 202.
    /// </summary>
    private const string OnSale = "Neon Rain";

    [Fact]
    public void A_search_result_far_below_the_screen_fetches_its_cover_only_once_it_is_scrolled_near()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabSearch");
        visit.Click("ButtonShowAll");
        // Only entries that are already built are found here, so the last of them is not
        // necessarily the last search result.
        var entries = Scenes.FindAllByType<Entries.SearchContent>().Select(entry => entry.Object).ToList();
        Assert.Equal([true, false], new[] { entries[0], entries[^1] }.Select(HasCover));

        visit.ScrollTo(entries[^1]);

        Assert.True(HasCover(entries[^1]));
    }

    [Fact]
    public void A_search_result_far_above_the_screen_gives_up_its_cover_and_has_it_back_in_every_frame_in_which_it_shows()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabSearch");
        visit.Click("ButtonShowAll");
        visit.ScrollTo(HeadlessHost.Shown("Container").Children[^1]);
        // These are the places in the container, which remain when the entries in them are taken
        // down, so the same list serves for the whole way back.
        var entries = HeadlessHost.Shown("Container").Children.ToList();
        Assert.Equal([false, true], new[] { entries[0], entries[^1] }.Select(HasCover));

        visit.ScrollBackSeeingEachCover(entries);

        Assert.True(HasCover(entries[0]));
    }

    [Fact]
    public void A_search_builds_its_entries_near_the_screen_and_marks_those_built_later()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabSearch");
        visit.Click("ButtonShowAll");
        var places = Places();
        // At least one entry is built, and at least one place is still without its own.
        Assert.InRange(Scenes.FindAllByType<Entries.SearchContent>().Count(), 1, places.Count - 1);

        visit.ScrollTo(places[^1]);
        visit.Click(places[^1].FindDescendant("BtnCart")!);
        // Searching again fills the list anew while the last title is in the cart. Its entry is
        // not built at that moment, so the mark checked below can only come from building it
        // later.
        visit.Search("");
        Assert.Null(Places()[^1].GetInChildren<Entries.SearchContent>());
        visit.ScrollTo(Places()[^1]);

        Assert.Equal(["BtnGotoCart"], Shown(Places()[^1]));

        // Far from the screen the entry is taken down to its place, and it is built again with its mark.
        visit.ScrollTo(Places()[0]);
        Assert.Null(Places()[^1].GetInChildren<Entries.SearchContent>());
        visit.ScrollTo(Places()[^1]);
        Assert.Equal(["BtnGotoCart"], Shown(Places()[^1]));

        // Read afresh on each call, because a new search may replace the places.
        static List<Stage.Objects.StageObject> Places() => [.. HeadlessHost.Shown("Container").Children];

        // Names only the active buttons, so a single BtnGotoCart also proves that BtnCart is
        // hidden. The place must have its entry built, hence the scrolling before each call.
        static IEnumerable<string> Shown(Stage.Objects.StageObject place) =>
            place.GetInChildren<Entries.SearchContent>()!.Object.FindDescendant("Actions")!.Children
                .Where(button => button.Active).Select(button => button.Name);
    }

    [Fact]
    public void A_search_field_takes_no_longer_a_search_than_the_back_end_answers()
    {
        using var visit = SignedIn(backend);
        // Seven characters repeated 20 times make 140, more than the field accepts. The text is
        // cut in the field, so the back end has no reason to answer TEXT_TOO_LONG.
        visit.Search(string.Concat(Enumerable.Repeat("regent ", 20)));

        Assert.DoesNotContain(visit.Host.Errors, line => line.Contains("TEXT_TOO_LONG", StringComparison.Ordinal));
        Assert.Equal(SearchText.LongestLength, HeadlessHost.Shown("InputKeyword").Require<InputField>().Text.Length);
    }

    [Fact]
    public void Search_results_built_after_a_language_change_keep_the_language_of_the_search()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabSearch");
        visit.Click("ButtonShowAll");
        visit.Click("TabHome");
        visit.ChooseLanguage("zh-TW");
        visit.Click("TabSearch");
        var last = HeadlessHost.Shown("Container").Children[^1];
        // Makes sure that the entry was not built before the language changed; otherwise the test
        // would prove nothing.
        Assert.Null(last.GetInChildren<Entries.SearchContent>());

        visit.ScrollTo(last);

        var entry = last.GetInChildren<Entries.SearchContent>()!;
        // The names must hold no Chinese characters although the app now runs in zh-TW.
        Assert.All(Texts("TextMain"), name => Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", name));
        var english = CommonUtilities.Env.Platform.CdnBaseUrl + $"/pictures/{entry.StoreId}/cover.en-US.jpg";
        // Compares references, not contents, so it relies on the loader handing out the same
        // picture again for the same address.
        Assert.Same(visit.Host.Await(CommonUtilities.LoadSpriteFromRemoteAsync(english)), entry.Object.FindDescendant("Img")!.Require<Image>().Picture);
    }

    [Fact]
    public void Titles_leave_the_cart_from_their_page_their_entry_or_a_selection()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabSearch");
        visit.Click("ButtonShowAll");
        // One title for each way out of the cart, and a fourth that has to stay. The slice throws
        // if the search lists fewer than four.
        var titles = Texts("TextMain")[..4];
        titles.ForEach(title => visit.Click(Entry(title, "BtnCart")));

        visit.Click("TabCart");
        visit.Click(Entry(titles[0], "Img"));
        visit.Click("CartActivatedBtn");
        Assert.Equal("Delete store from cart", visit.ReadPopup());
        visit.Click("ButtonBack");
        visit.Click(Entry(titles[1], "BtnRemove"));
        visit.Click(Entry(titles[2], "IsSelectedToggle"));
        visit.Click("DelFromCartBtn");
        Assert.Equal("Delete from cart Success", visit.ReadPopup());
        Assert.Equal([titles[3]], Texts("TextMain"));
        // With the selected title gone nothing is selected any more, and the bar at the bottom
        // disappears.
        Assert.False(Shows("BotHUD"));
    }

    [Fact]
    public void A_title_on_sale_costs_what_its_page_its_buy_sheet_and_the_cart_show()
    {
        using var visit = SignedIn(backend);
        var before = UserModule.UserInfo.Balance;
        visit.OpenTitle(OnSale);
        var onPage = Text("TextBuyPrice");
        var fullPrice = Text("TextBuyPriceFull");
        visit.Click("HUDBuyBtn");
        // The sheet shows the price and the balance that would remain. It is closed without
        // buying, so the only charge comes from the cart below.
        var (billed, promised) = (Text("NumberGamePrice"), Text("NumberResult"));
        visit.Click("ButtonCloseBill");
        visit.Click("CartDeactivatedBtn");
        visit.ReadPopup();
        visit.Click("ButtonBack");

        visit.Click("TabCart");
        visit.Click(Entry(OnSale, "IsSelectedToggle"));
        // Both texts are read before the purchase, which takes the entry out of the cart.
        var (inCart, total) = (Entry(OnSale, "TextPrice").Require<Label>().Text, Text("TextTotalPrice"));
        visit.Click("ButtonPurchase");
        Assert.Equal("Purchase Success", visit.ReadPopup());

        // The fall in the balance is the measure for all the displayed prices, so the test holds
        // whatever the discount is.
        var drop = before - UserModule.UserInfo.Balance;
        Assert.True(int.Parse(fullPrice, CultureInfo.InvariantCulture) > drop);
        Assert.All([onPage, billed, inCart, total], shown => Assert.Equal($"{drop}", shown));
        Assert.Equal($"{UserModule.UserInfo.Balance}", promised);
    }

    /// <summary>
    /// The cases sit on the limits: 50 comments give no rating even if all are positive, while 51
    /// with 40 thumbs up give 40 / 51 = 78.43137%. With 100 comments, 40% is red, 41% is gold and
    /// 70% is already green.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "-", "gold")]
    [InlineData(51, 40, "78.43137%", "green")]
    [InlineData(100, 70, "70%", "green")]
    [InlineData(100, 41, "41%", "gold")]
    [InlineData(100, 40, "40%", "red")]
    public void A_title_is_rated_once_it_has_more_than_fifty_comments(int comments, int thumbsUp, string rating, string color)
    {
        using var relay = new Relay(backend);
        using var visit = SignedIn(backend, through: relay);
        // The two leading dots match store_stats at any depth of a reply, so the counts need no
        // real comments behind them.
        relay.Rewrite("..store_stats", new JObject { ["comment_count"] = comments, ["vote1_count"] = thumbsUp });
        visit.OpenTitle(Cheap);
        var shown = HeadlessHost.Shown("TextRating").Require<Label>();
        // The colour arrives as a word because an attribute takes only constants; any word other
        // than green or red stands for gold.
        var expected = color switch { "green" => Palette.Success, "red" => Palette.Danger, _ => Palette.Gold };
        Assert.Equal((rating, expected), (shown.Text, shown.Color));
    }

    [Theory]
    [InlineData("user.profile.nickname", "\"plain text\"", false)]
    [InlineData("user.profile.head", "{\"show\": \"show\", \"type\": \"img\", \"value\": {}}", false)]
    [InlineData("user.profile", "[]", false)]
    [InlineData("vote", "\"up\"", true)]
    public void A_comment_that_cannot_be_read_takes_no_other_comment_with_it(string path, string value, bool isLeftOut)
    {
        using var relay = new Relay(backend);
        using var visit = SignedIn(backend, through: relay);
        visit.OpenTitle(Cheap);
        var rows = Texts("TextNickname").Zip(Texts("TextComment")).ToList();
        // Without a second comment there would be nothing to show that the others survive.
        Assert.True(rows.Count > 1);

        // Damages only the first comment. The page was read intact before, so it has to be left
        // and opened again to fetch the altered reply.
        relay.Rewrite($"data.findStoreComment.list[0].{path}", JToken.Parse(value));
        visit.Click("ButtonBack");
        visit.OpenTitle(Cheap);

        // An unreadable vote drops the whole row. An unreadable nickname or profile leaves the
        // comment with an empty name, and an unreadable head changes neither text.
        var expected = isLeftOut ? rows[1..] : [(path == "user.profile.head" ? rows[0].First : "", rows[0].Second), .. rows[1..]];
        Assert.Equal(expected, Texts("TextNickname").Zip(Texts("TextComment")));
    }

    [Fact]
    public void A_top_up_that_is_never_paid_gives_up()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Dear);
        visit.Click("HUDBuyBtn");
        visit.Click("ChargeBtn");
        visit.Click("AddCreditBtn");
        visit.Click("PaymentMethodBtn");
        // Nobody confirms the payment, so the message must come from the app's own waiting. The
        // limit of 301,000 ms is one second more than five minutes.
        visit.Host.Until(() => Shows("MessageBase"), limitMilliseconds: 301_000);
        Assert.StartsWith("The top-up is not complete.", Text("TextMessage"));
    }

    [Fact]
    public void A_hurried_second_press_on_a_payment_method_finds_no_confirm_under_it_on_the_payment_page()
    {
        using var visit = SignedIn(backend, browser: null);
        visit.Click("ButtonBalance");
        visit.Click(Labelled("50.00"));
        // The centres are taken before the press, because the payment page then covers the
        // buttons. Each of them is checked afterwards, not only the one that was pressed.
        var methods = Scenes.FindAllByType<AddCredit.PaymentMethodBtn>().Select(method => HeadlessHost.CentreOf(method.Object)).ToList();
        visit.Host.Click(methods[^1]);

        Assert.Empty(PaymentPage.ConfirmsAt(visit.Host, methods));
    }

    [Fact]
    public void A_double_press_on_install_does_not_reach_the_clean_up_that_comes_under_the_pointer()
    {
        // Buys both titles directly at the back end, so that they are in the bought list without a
        // walk through the shop.
        using var visit = SignedIn(backend, beforeSigningIn: token => Array.ForEach([201, 202], id => backend.Call(
            "mutation ($id: UInt!) { addCartStoreAndCheckout(store_id: $id) { id } }", new { id }, token)));
        // This package belongs to neither bought title. It is the bait: a press that reached the
        // clean-up would delete it.
        var othersGame = Path.Combine(Directory.CreateDirectory(CommonUtilities.PackageFolder).FullName, "999.ab");
        File.WriteAllBytes(othersGame, new byte[1024]);
        visit.Click("TabCart");
        visit.Click("ButtonShowBought");
        visit.Click(Entry(Cheap, "BtnSave"));

        // Measured once on purpose: the later presses must land on the same spot even if the
        // layout has moved and another button lies there.
        var install = HeadlessHost.CentreOf(Entry(OnSale, "BtnSave"));
        visit.Host.Click(install);
        visit.Host.Advance(200);
        // The double press comes 200 ms after the first one, and another 700 ms pass before the
        // files are looked at.
        visit.Host.Click(install, clicks: 2);
        visit.Host.Advance(700);

        Assert.Equal(["201.ab", "202.ab", "999.ab"], Packages());
    }

    [Fact]
    public void A_title_is_bought_once_however_often_the_button_is_pressed_and_then_reviewed()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Cheap);
        visit.Click("HUDBuyBtn");
        // The first press goes straight to the host and the second follows through the visit. One
        // charge of 30 leaves 70 of 100, whereas two would leave 40.
        visit.Host.Click("BuyBtn");
        visit.Click("BuyBtn");
        Assert.Equal(("Purchase Success", 70f), (visit.ReadPopup(), UserModule.UserInfo.Balance));

        visit.Click("CommentBought");
        visit.Click("ButtonSendComment");
        // A review without a thumb is refused, and the form stays open for another attempt.
        Assert.Equal("Please give a thumb up or thumb down.", visit.ReadPopup());
        visit.Click("ToggleGood");
        visit.Type("LeaveCommentInput", "Lovely snow.");
        visit.Click("ButtonSendComment");
        Assert.Equal("Leave comment success", visit.ReadPopup());

        visit.Click("ButtonBack");
        visit.Click(Entry(Cheap, "Img"));
        Assert.Contains("Lovely snow.", Texts("TextComment"));

        visit.Click("Commented");
        visit.Type("LeaveCommentInput", "Too much snow.");
        visit.Click("ButtonSendComment");
        visit.ReadPopup();
        visit.Click("ButtonBack");
        visit.Click(Entry(Cheap, "Img"));
        // The filter matches the old and the new text alike, so a second review added beside the
        // first would make Single fail.
        Assert.Equal("Too much snow.", Assert.Single(Texts("TextComment"), text => text.Contains(" snow.")));

        visit.Click("Commented");
        visit.Type("LeaveCommentInput", new string('x', 1001));
        Assert.Equal(1000, HeadlessHost.Shown("LeaveCommentInput").Require<Stage.Controls.InputField>().Text.Length);
    }

    [Fact]
    public void A_package_that_cannot_be_opened_is_reported_and_the_store_stays()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Cheap);
        visit.Click("BtnDownloadTrial");
        // Overwrites the downloaded trial, so this has to happen between the download and the
        // attempt to play.
        File.WriteAllText(CommonUtilities.PackagePath(201, isTrial: true), "no archive");
        visit.Click("BtnTrialPlay");
        Assert.StartsWith("This game could not be opened.", visit.ReadPopup());
        Assert.Equal(TovaroScene.Name, Scenes.Current);
    }

    [Fact]
    public void A_store_page_lists_its_languages_and_shows_the_screenshot_that_is_chosen()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Cheap);
        visit.Click("ButtonLanguages");
        Assert.Equal(Text("TextLanguageContent"), Text("TextLanguagePopupText"));
        // The parts are compared exactly, so the list must have no blanks around its comma.
        Assert.Equal(["en-US", "zh-TW"], Text("TextLanguagePopupText").Split(','));
        visit.Click("ButtonCloseLanguageInfo");

        var thumbnails = HeadlessHost.Shown("SmallPreviewContainer").Children;
        var main = HeadlessHost.Shown("MainImg").Require<Image>();
        Assert.Same(thumbnails[0].Require<Image>().Picture, main.Picture);
        visit.Click(thumbnails[^1]);
        Assert.Same(thumbnails[^1].Require<Image>().Picture, main.Picture);
        // Guards the check above, which would also pass without any change if the first and last
        // screenshots were the same picture.
        Assert.NotSame(thumbnails[0].Require<Image>().Picture, main.Picture);
        Assert.True(thumbnails[^1].FindDescendant("ActiveFrame")!.Active);
    }

    [Fact]
    public void The_wish_list_is_kept_though_its_buttons_stay_hidden()
    {
        using var visit = SignedIn(backend);
        var page = PanelManager.Singleton!.StorePanel;
        visit.OpenTitle(Cheap);
        // Called on the panel itself, since no visible button leads there.
        visit.Host.Await(page.AddWishList());
        visit.ReadPopup();
        visit.Click("ButtonBack");
        visit.Click(Entry(Cheap, "Img"));
        // The page was left and opened again, so the wish is found on a fresh visit and not just
        // in the moment after adding it.
        Assert.Equal(201, page.CurWishlistData?.StoreId);
        Assert.False(Shows("AddWishListBtn") || Shows("DelWishListBtn"));

        visit.Host.Await(page.DelWishList());
        Assert.Null(page.CurWishlistData);
    }

    [Fact]
    public void A_title_saved_from_its_page_goes_into_the_cart_with_the_page_unchanged_and_an_entry_leads_to_the_cart()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Cheap);
        visit.Host.Await(PanelManager.Singleton!.StorePanel.SaveGame());
        visit.Settle();
        // Unlike a press on the cart button, this way of saving opens no popup and leaves the page
        // offering to add the title. That it did reach the cart shows only in the last check.
        Assert.True(Shows("CartDeactivatedBtn") && !Shows("CartActivatedBtn") && !Shows("TextInfo"));

        visit.Click("ButtonBack");
        // Called on the entry that the picture belongs to; it switches to the cart panel, whose
        // tab title then takes the accent colour.
        Entry(Cheap, "Img").GetInParents<Entries.SearchContent>()!.ShowAsBoughtContent();
        visit.Settle();
        Assert.True(Shows("CartPanel"));
        Assert.Equal(Palette.Accent, HeadlessHost.Shown("TabCart/TextTitle").Require<Label>().Color);
        Assert.Equal([Cheap], Texts("TextMain"));
    }

    [Fact]
    public void A_title_saved_from_a_search_entry_goes_into_the_cart_and_the_entry_offers_to_play_it()
    {
        using var visit = SignedIn(backend);
        visit.Search(Cheap);
        visit.Host.Await(Entry(Cheap, "Img").GetInParents<Entries.SearchContent>()!.SaveGame());
        visit.Settle();
        // The entry swaps its cart button for the play button although the title is only in the
        // cart, as the list below confirms.
        Assert.True(Shows("BtnPlay") && !Shows("BtnCart"));

        visit.Click("TabCart");
        Assert.Equal([Cheap], Texts("TextMain"));
    }
}
