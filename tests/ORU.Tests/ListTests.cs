/*
 * Tests how the home list and the library load, refresh, page, search and let go of what they
 * hold. Some tests talk to the back end directly; others go through a Relay, which can hold,
 * refuse, rewrite or count single queries and so fix the order in which replies arrive. A test
 * that holds a reply turns WaitsForBackground off, since the host would otherwise wait for work
 * that cannot finish, and turns it on again after the release. What happened is read from the
 * cards, the log lines and the relay's counts.
 */
using Newtonsoft.Json.Linq;
using ORU.Listings;
using ORU.Managers;
using ORU.Panels;
using Stage;
using Stage.Controls;
using Stage.Drawing;
using Storefront;
using Storefront.Api;
using Storefront.Downloads;
using Storefront.Theme;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>The finer rules of the home list and the library: when they read again, what wins, what the storage bar says.</summary>
public sealed class ListTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    /// <summary>
    /// The line the app logs when the home list is rebuilt. It is compared whole, so it must match
    /// the app's text character for character.
    /// </summary>
    private const string Reload = "刷新 HomePanel 資料";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so counts, held queries and
    /// rewrites do not carry over from one test to the next.
    /// </summary>
    private readonly Relay relay = new(backend);

    private static List<GameCard> Cards => [.. Scenes.FindAllByType<GameCard>()];

    public void Dispose() => relay.Dispose();

    [Fact]
    public void A_listed_game_keeps_its_chosen_texts_and_prices_but_neither_the_reply_nor_the_other_languages()
    {
        using var visit = new Visit(backend);
        visit.SignInWithNewAccount(backend);
        var listing = Cards[0].Listing!;

        // A JSON token that still had a parent would keep the whole reply in memory through it, so
        // the listing's data must be detached.
        Assert.Null(listing.Data.Parent);
        // The other languages' entries are removed from store_info, leaving the chosen one alone.
        Assert.Equal([listing.Info.Language], listing.Data.SelectTokens("store_info[*].language").Select(language => (string?)language));
        Assert.NotNull(listing.PriceIn("us"));
        Assert.Equal("Mira Okonkwo", listing.Author);
    }

    [Fact]
    public void Games_bought_on_another_device_show_after_five_minutes_in_whichever_list_is_shown()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        var (first, second) = (Cards[0].Listing!.StoreId, Cards[1].Listing!.StoreId);
        backend.Donate(first, token);

        // The first wait stops one second short of five minutes, and the second carries the total
        // to 301 seconds, so the refresh is pinned between them.
        visit.Host.Advance(299_000);
        Assert.False(IsShownAsOwned(first));
        visit.Host.Advance(2_000);
        Assert.True(IsShownAsOwned(first));

        // Nothing changed since, so the next read leaves the list as it is.
        visit.Host.ClearLog();
        visit.Host.Advance(300_000);
        Assert.DoesNotContain(Reload, visit.Host.LogLines);

        // From here the library is the list on screen, and it must pick up the second purchase by
        // the same timer without being reopened.
        visit.Click("ButtonGames");
        Assert.Equal([first], Cards.Select(card => card.Listing!.StoreId));
        Assert.Contains("刷新 GamePanel 資料", visit.Host.Errors);
        backend.Donate(second, token);
        visit.Host.Advance(301_000);
        Assert.Equal([first, second], Cards.Select(card => card.Listing!.StoreId).Order());

        static bool IsShownAsOwned(int id) => Cards.Single(card => card.Listing!.StoreId == id).Object.FindDescendant("InputFieldOfficialType")!.IsShown;
    }

    [Fact]
    public void After_a_log_out_the_next_sign_in_sees_the_list_loading_rather_than_the_last_user_s_cards()
    {
        using var visit = new Visit(relay.Url);
        visit.SignInWithNewAccount(backend);
        Assert.NotEmpty(Cards);
        visit.Click("ButtonAvatar", "ButtonLogout");

        // Holding the reply that the list waits for keeps it in its loading state long enough to
        // look at.
        var (asked, release) = relay.HoldNext("findStoreOrder");
        visit.Host.WaitsForBackground = false;
        visit.Host.Click("ButtonLogin");
        visit.Host.Until(() => asked.IsCompleted);
        Assert.True(HeadlessHost.Shown("ORUPanelHome").FindDescendant("LoadingLook")!.IsShown);
        // Card objects may still exist after a log-out, so the check is that none is shown, not
        // that none is there.
        Assert.DoesNotContain(Cards, card => card.Object.IsShown);

        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);
        Assert.Equal(10, Cards.Count);
    }

    [Fact]
    public void The_home_list_asks_for_nothing_until_the_platform_switch_s_rule_is_answered()
    {
        // Armed before the visit starts, so that the query cannot slip through first.
        var (asked, release) = relay.HoldNext("isEverBoughtAnyOneOfStore");
        using var visit = new Visit(relay.Url);
        visit.Host.WaitsForBackground = false;
        visit.SignUp();
        visit.Host.Until(() => asked.IsCompleted);
        // Two seconds of running give a premature list query time to show up; both counts must
        // still be zero.
        visit.Host.Advance(2000);
        Assert.Equal((0, 0), (relay.CountOf("findStoreOrder"), relay.CountOf("findStore")));

        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);
        // The answer must start one load, not one for each step that was waiting for it.
        Assert.Equal(1, relay.CountOf("findStoreOrder"));
        Assert.Equal(10, Cards.Count);
    }

    [Fact]
    public void The_library_shows_what_is_owned_and_installed_when_the_addresses_or_the_book_fail_it()
    {
        using var visit = new Visit(relay.Url);
        var token = visit.SignInWithNewAccount(backend);
        var id = Cards[0].Listing!.StoreId;
        backend.Donate(id, token);
        visit.Host.Advance(301_000);

        // Without package addresses the library can still tell what is owned, so the card must
        // appear.
        relay.Refuse("findStoreAssetBundleUrl", "Busy");
        visit.Click("ButtonGames");
        Assert.Equal([id], Cards.Select(card => card.Listing!.StoreId));

        // A book that cannot be written leaves its last version, but the card no longer offers to delete a file that is gone.
        relay.Mend();
        visit.Click("ButtonDownload", "ButtonEdit");
        var package = CommonUtilities.PackagePath(id, isTrial: false);
        var book = Path.Combine(Path.GetDirectoryName(package)!, "ABDatas.json");
        File.Delete(book);
        // A directory that takes the book's name makes writing the file fail. The book is deleted
        // first because both cannot have one name, and the inner folder keeps the directory from
        // being empty.
        Directory.CreateDirectory(Path.Combine(book, "in the way"));
        visit.Click("ButtonDelete", "ButtonConfirm");
        Assert.False(File.Exists(package));
        Assert.Contains(visit.Host.Errors, line => line.StartsWith("An error occurred while trying to delete the asset bundle: ", StringComparison.Ordinal));
        // The book still lists the package, so the buttons must follow the missing file instead.
        Assert.False(Shows("ButtonDelete"));
        Assert.True(Shows("ButtonDownload"));
    }

    [Fact]
    public void A_reset_home_list_keeps_its_cards_but_pages_no_further_and_forgets_the_package_addresses()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        Assert.NotEmpty(GlobalParamManager.StoreUrlDic);

        ORUPanelManager.HomePanel.ResetHomePanel();
        // A turn of the wheel like this one brings in more cards on a list that has not been
        // reset; here the count must stay at 10.
        visit.Host.MoveTo("ImageGame");
        visit.Host.Wheel(-100);
        visit.Host.Advance(1000);

        Assert.Equal(10, Cards.Count);
        Assert.Empty(GlobalParamManager.StoreUrlDic);
    }

    [Fact]
    public void A_cover_far_out_of_view_gives_up_its_picture_and_has_it_back_before_it_shows_again()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Host.MoveTo("ImageGame");
        for (var turn = 0; turn < 40; turn++)
        {
            visit.Host.Wheel(-2);
            visit.Host.Advance(300);
            visit.Host.Draw();
        }

        // The object itself is kept, so that the same cover is examined again after the way back
        // up. Comparing with the placeholder by reference tells a dropped picture from a loaded
        // one.
        var first = Cards[0].Object.FindDescendant("ImageGame")!;
        Assert.Equal(25, Cards.Count);
        Assert.Same(Artwork.Placeholder, first.Require<Image>().Picture);
        Assert.NotSame(Artwork.Placeholder, Cards[^1].Object.FindDescendant("ImageGame")!.Require<Image>().Picture);

        // Back up the list at a reader's pace, the cover is there in every frame in which any of it shows.
        var list = HeadlessHost.Shown("ScrollViewHome");
        var viewport = list.Rect;
        // Ends near the top of the list. The limit of 200 turns lets a list that is stuck fail at
        // the checks below instead of looping forever.
        for (var turn = 0; turn < 200 && list.Require<ScrollView>().Offset.Y > 1; turn++)
        {
            visit.Host.Wheel(1);
            for (var frame = 0; frame < 5; frame++)
            {
                visit.Host.Step();
                visit.Host.Draw();
                // Checked after each drawn frame, because a placeholder that shows for a single
                // frame is already the failure looked for.
                Assert.False(
                    first.Rect.PixelBounds.IntersectsWith(viewport.PixelBounds) && first.Require<Image>().Picture == Artwork.Placeholder,
                    "The first cover showed its placeholder.");
            }
        }

        // The check in the loop would also pass if the cover never came into view, so this proves
        // that it did.
        Assert.True(first.Rect.PixelBounds.IntersectsWith(viewport.PixelBounds));
        Assert.NotSame(Artwork.Placeholder, first.Require<Image>().Picture);
    }

    [Fact]
    public void A_reset_library_leaves_edit_mode_and_forgets_the_game_it_was_asked_to_delete()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        backend.Donate(Cards[0].Listing!.StoreId, token);
        visit.Host.Advance(301_000);
        visit.Click("ButtonGames", "ButtonEdit");
        var card = Assert.Single(Cards);
        // Leaves the reset two things to undo: the open confirm popup with its remembered game,
        // and edit mode, which hides the download button.
        ORUPanelManager.GamePanel.ShowConfirmDeletePopup(card.Listing!.StoreId, isPurchased: true);
        Assert.False(Shows("ButtonDownload"));

        ORUPanelManager.GamePanel.ResetGamePanel();

        Assert.Equal((true, false), (Shows("ButtonDownload"), Shows("PopupDefault")));
        // The same card object must survive; a reset clears the state around the cards, not the
        // cards.
        Assert.Same(card, Assert.Single(Cards));
    }

    [Fact]
    public void A_search_clicked_again_before_its_answer_lists_each_hit_once()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        var name = Cards[3].Listing!.Info.Name;
        visit.Fill("InputFieldSearch", name);
        visit.Host.ClearLog();
        visit.Host.Click("ButtonSearch");
        visit.Click("ButtonSearch");

        // Both searches rebuild the list, hence two reload lines, yet the hit must be listed once
        // and not once per answer.
        Assert.Equal(2, visit.Host.Errors.Count(line => line == Reload));
        Assert.Equal([name], Cards.Select(card => card.Listing!.Info.Name));
    }

    [Fact]
    public void A_search_field_takes_no_longer_a_search_than_the_back_end_answers()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        // Eight characters twenty times make 160, more than the field accepts; it has to cut the
        // text before the search is sent.
        visit.Fill("InputFieldSearch", string.Concat(Enumerable.Repeat("lantern ", 20)));
        visit.Click("ButtonSearch");

        Assert.DoesNotContain(visit.Host.Errors, line => line.Contains("TEXT_TOO_LONG", StringComparison.Ordinal));
        Assert.Equal(SearchText.LongestLength, HeadlessHost.Shown("InputFieldSearch").Require<InputField>().Text.Length);
    }

    [Fact]
    public void A_listing_without_texts_is_left_out_of_the_list_and_the_next_takes_its_card()
    {
        using var visit = new Visit(relay.Url);
        visit.SignUp();
        var next = Cards[1].Listing!;
        // Empties the texts of the first listing in the reply. The second listing was noted above
        // because it should move up into the first card.
        relay.Rewrite("data.findStore.list[0].store_info", new JArray());

        visit.Click("ButtonSearch");

        Assert.Contains("storeInfo is null", visit.Host.Errors);
        Assert.Equal((next.StoreId, next.Info.Name), (Cards[0].Listing!.StoreId, Cards[0].Listing!.Info.Name));
        // Ten cards still show although one listing fell out, so no blank card is left behind.
        Assert.Equal(10, Cards.Count(card => card.IsShown));
    }

    [Fact]
    public void A_load_that_a_newer_search_overtook_stops_before_it_asks_for_the_package_addresses()
    {
        using var visit = new Visit(relay.Url);
        visit.SignUp();
        var (first, second) = (Cards[1].Listing!.Info.Name, Cards[3].Listing!.Info.Name);
        // Holds only the query that carries the first name, so the second search can pass it.
        var (asked, release) = relay.HoldNext("findStore", first);
        // The baseline is taken before either search: one more at the end means that the overtaken
        // load never asked for addresses.
        var addressQueries = relay.CountOf("findStoreAssetBundleUrl");

        visit.Fill("InputFieldSearch", first);
        visit.Host.WaitsForBackground = false;
        visit.Host.Click("ButtonSearch");
        visit.Host.Until(() => asked.IsCompleted);
        visit.Fill("InputFieldSearch", second);
        visit.Host.Click("ButtonSearch");
        // Released only after the second search was pressed, so the first reply arrives when it is
        // already out of date.
        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);

        Assert.Equal(addressQueries + 1, relay.CountOf("findStoreAssetBundleUrl"));
        Assert.Equal([second], Cards.Select(card => card.Listing!.Info.Name));
    }

    /// <summary>
    /// The fill is used over free, at most 1: 1536 / 3072 gives 0.5, while 3072 / 2048 would give
    /// 1.5 and is held at 1 in red, still with "Enough space". With nothing free, only the used
    /// size is shown and the bar is full.
    /// </summary>
    [Theory]
    [InlineData(1536, 3072, "1.50 / 3.00 GB", "Enough space", false, 0.5f)]
    [InlineData(3072, 2048, "3.00 / 2.00 GB", "Enough space", true, 1f)]
    [InlineData(512, 0, "0.50 GB", "Storage full", true, 1f)]
    public void The_storage_bar_weighs_the_packages_in_the_book_against_the_free_space(
        long usedMB, long freeMB, string space, string info, bool isRed, float fill)
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        // The two sizes add up to usedMB mebibytes in bytes, for example 1535 + 1, so the total is
        // right only if the trial package is counted too.
        CommonUtilities.SaveDownloadABData([new DownloadedABData { ID = "7", Size = (usedMB - 1) << 20 }, new DownloadedABData { ID = "Trial_8", Size = 1 << 20 }]);
        // The odd 1000 bytes must not change the result: in the last row they are all that is
        // free, and the storage still counts as full.
        visit.Host.FreeDiskSpace = (freeMB << 20) + 1000;

        visit.Click("ButtonGames");
        var bar = HeadlessHost.Shown("ImageUsedBar").Require<Image>();
        Assert.Equal((space, info), (TextOf("TextSpace"), TextOf("TextInfo")));
        Assert.Equal((isRed ? Managers.ColorManager.TovaroThemeColor : Managers.ColorManager.ORUThemeColor, fill), (bar.Color, bar.FillAmount));
    }
}
