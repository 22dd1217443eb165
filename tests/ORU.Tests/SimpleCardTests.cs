/*
 * Puts the simple cards on a canvas of the tests' own and drives them with the listing of a game
 * card that the signed-in store has loaded. Each test signs in first, since FirstListing needs
 * that card, then places a simple card, initializes it and lets a moment pass before reading its
 * widgets. Outcomes are read from the widgets, from the package files on disk and from the log.
 * The last test adds switchers of its own, where the others rely on the storefront's.
 */
using Newtonsoft.Json.Linq;
using ORU.Common;
using ORU.Listings;
using ORU.SimpleCards;
using Render;
using Stage;
using Stage.Objects;
using Storefront;
using Storefront.Records;
using Tests.Support;
using static ORU.Tests.Visit;
using static Storefront.Widgets.Views;

namespace ORU.Tests;

/// <summary>The two simple cards, which no screen places yet, on a shelf of their own over the signed-in store.</summary>
public class SimpleCardTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void The_simple_store_card_offers_a_purchase_until_the_game_is_owned_then_downloads_and_plays_it()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        var listing = FirstListing();
        var card = Shelf(SimpleCardViews.HomeBox()).Require<HomeBox>();

        card.Initialize(listing.Data, isPurchased: false);
        visit.Host.Advance(100);
        Assert.Equal(listing.Info.Name, TextOf("HomeBox/TitleText"));
        Assert.Equal(listing.PriceIn("us")!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf("PriceOrPlayText"));
        // Hidden children of the container are left out, so exactly one tag per label may be on
        // show.
        Assert.Equal(listing.Labels.Count(), Scenes.Find("TagButtonContainer")!.Children.Count(tag => tag.IsShown));
        Assert.Equal((false, false, true), Buttons());

        // The game is bought at the back end, past the app, so the card learns of it only by being
        // initialized again as purchased.
        backend.Donate(listing.StoreId, token);
        card.Initialize(listing.Data, isPurchased: true);
        visit.Host.Advance(100);
        Assert.Equal("Full game playable", TextOf("PriceOrPlayText"));
        Assert.Equal((true, false, false), Buttons());

        // Another game's package is none of this card's business.
        AssetBundleEvents.AssetBundleDownloaded(listing.StoreId + 1);
        Assert.Equal((true, false, false), Buttons());

        visit.Click("HomeBox/Actions/DownloadButton");
        // An owned game lands at the full game's path; the trial has a path of its own.
        Assert.True(File.Exists(CommonUtilities.PackagePath(listing.StoreId, isTrial: false)));
        Assert.Equal((false, true, false), Buttons());

        visit.Click("HomeBox/Actions/PlayButton");
        Assert.Equal(CommonUtilities.Env.Platform.CdnBaseUrl, RenderScene.Options?.Value<string>("resourceBaseUrl"));
        // Lines are matched by their start only, as some go on with changing data. The first one
        // carries the id from the event and then the card's own: for a card with id 5 it starts
        // with "HandleAssetBundleDownloaded6 5".
        AssertLogged(visit,
            $"HandleAssetBundleDownloaded{listing.StoreId + 1} {listing.StoreId}", "Download button clicked", "ASSET URL ",
            "User has purchased the item", "Official URL: http", "Play button clicked", "Launching game...");
        // The comparison with the launch options would also hold if both addresses were empty.
        Assert.NotEmpty(CommonUtilities.Env.Platform.CdnBaseUrl);
        visit.LeaveTheGame();
    }

    [Fact]
    public void The_simple_library_card_deletes_its_package_only_once_confirmed()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        var listing = FirstListing();
        // Fetches the trial through the storefront's own control before the simple card exists, so
        // that the card finds a package on disk and offers to play it.
        visit.Click("ButtonDownload");
        var card = Shelf(SimpleCardViews.ShopBox()).Require<ShopBox>();
        card.Initialize(listing.Data, isPurchased: false);
        visit.Host.Advance(100);
        Assert.Equal("Trial", TextOf("TrialOrOfficial"));
        Assert.Equal(listing.Info.ToString(), card.StoreInfo?.ToString());
        Assert.True(Shows("ShopBox/Actions/PlayButton"));

        // The refusal is tried first, while there is still a package to keep; the file must
        // outlive it.
        visit.Click("ShopBox/Actions/DeleteButton", "NoButton");
        AssertLogged(visit, "SET TO EN-US!", "Store Info Token after: {", "Testing token result for intro:", "YesButton: YesButton", "NoButton: NoButton");
        Assert.True(File.Exists(CommonUtilities.PackagePath(listing.StoreId, isTrial: true)));

        visit.Click("ShopBox/Actions/DeleteButton", "YesButton");
        Assert.False(File.Exists(CommonUtilities.PackagePath(listing.StoreId, isTrial: true)));
        // With isPurchased false the card goes together with its package. The card of an owned
        // game stays, as the next test shows.
        Assert.True(card.IsDestroyed);
    }

    [Fact]
    public void The_simple_library_card_of_an_owned_game_names_its_build_opens_its_store_page_and_stays_after_a_deletion()
    {
        using var visit = new Visit(backend);
        var token = visit.SignInWithNewAccount(backend);
        var listing = FirstListing();
        backend.Donate(listing.StoreId, token);
        var card = Shelf(SimpleCardViews.ShopBox()).Require<ShopBox>();

        // The two keys are taken out of a deep copy, so that the listing held by the storefront's
        // card keeps them. Without them the simple card falls back to its two "Unknown" texts.
        var anonymous = (JObject)listing.Data.DeepClone();
        anonymous.Remove("user");
        anonymous.Remove("store_agent");
        card.Initialize(anonymous, isPurchased: true);
        visit.Host.Advance(100);
        Assert.Equal(("Unknown Author", "Unknown Company"), (TextOf("ShopBox/Credits/AuthorText"), TextOf("ShopBox/Credits/ReleaseCompanyText")));
        Assert.Equal("Full game", TextOf("TrialOrOfficial"));
        Assert.Equal((true, false), (Shows("OfficialButton"), Shows("TrialButton")));

        visit.Click("ShopBox/Actions/DownloadButton");
        Assert.True(File.Exists(CommonUtilities.PackagePath(listing.StoreId, isTrial: false)));
        visit.Click("ShopBox/Actions/DeleteButton", "YesButton");
        Assert.False(File.Exists(CommonUtilities.PackagePath(listing.StoreId, isTrial: false)));
        Assert.False(card.IsDestroyed);
        Assert.True(Shows("ShopBox/Actions/DownloadButton"));
        Assert.False(Shows("ShopBox/Actions/PlayButton"));

        // Without a switcher of its own, the card leads to the storefront's store page.
        visit.Click("ShopBox/GameImage");
        Assert.True(Shows("ORUPanelStore"));
        AssertLogged(visit, "OnImageClick", "StoreId: {", $"StoreInfo: {listing.Info}");
        Assert.Equal(listing.Info.Name, TextOf("ContentIntro/TextTitle"));

        // What the holder kept on the card goes with a reset too.
        (card.Title, card.Price, card.StoreAssetBundleUrlData) = ("Kept by the holder", "30", new StoreAssetBundleUrlData());
        card.Reset();
        // The id falls back to 0 and the rest to null. The widgets differ: the title returns to
        // its placeholder, while the build's text is emptied.
        Assert.Equal((0, null, null, null, null), (card.StoreId, card.Title, card.Price, card.StoreInfo, card.StoreAssetBundleUrlData));
        Assert.Equal(("Unknown Title", ""), (TextOf("ShopBox/TitleText"), TextOf("ShopBox/Build/TrialOrOfficial")));
        Assert.False(Shows("ShopBox/Actions/DeleteButton"));
    }

    [Fact]
    public void The_cards_of_a_later_scene_switch_that_scene_s_panels_through_the_first_switcher()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        var first = SwitchedShelf();
        // Loads the storefront scene again, so that the next shelf belongs to a later scene. The
        // store must come back signed in by itself, because SwitchedShelf needs a loaded game
        // card.
        visit.Enter();
        var later = SwitchedShelf();
        // Neither switcher is alive here, not even the one just added, and still the click below
        // has to turn the page on the later shelf.
        Assert.True(first.IsDestroyed && later.IsDestroyed);

        visit.Click("ShelfHome/HomeBox/GameImage");
        AssertLogged(visit, "OnImageClick", "Initing with storeInfo: {");
        Assert.True(Shows("ShelfStore"));
        Assert.False(Shows("ShelfHome"));
    }

    // The cards say what their buttons do, for whoever places them in a scene of their own.
    private static void AssertLogged(Visit visit, params string[] starts) =>
        Assert.All(starts, start => Assert.Contains(visit.Host.LogLines, line => line.StartsWith(start, StringComparison.Ordinal)));

    /// <summary>
    /// Call this only once the store is signed in and has settled: First throws when there is no
    /// game card yet.
    /// </summary>
    private static Listing FirstListing() => Scenes.FindAllByType<GameCard>().First().Listing!;

    /// <summary>
    /// Gives back the object it was handed, so that the caller can go on to Require the card's
    /// component. The card shows no game until Initialize is called.
    /// </summary>
    private static StageObject Shelf(StageObject card)
    {
        Scenes.Add(StoreCanvas("Shelf", Page("ShelfPage", card)));
        return card;
    }

    /// <summary>A scene's own switcher over a home panel with a card and a store panel; it gives the switcher it made.</summary>
    private static UIManager SwitchedShelf()
    {
        // The store panel starts hidden, so that seeing it later proves that the click switched
        // panels.
        var (card, store) = (SimpleCardViews.HomeBox(), Page("ShelfStore").Hidden());
        var home = Page("ShelfHome", card);
        var switcher = new UIManager { HomePanel = home, StorePanel = store };
        // The switcher already has both panels when the scene takes it up.
        Scenes.Add(StoreCanvas("Shelf", home, store, new StageObject("Switcher").With(switcher)));
        card.Require<HomeBox>().Initialize(FirstListing().Data, isPurchased: false);
        return switcher;
    }

    /// <summary>
    /// The asserted states have one button each: (false, false, true) while the game is for sale,
    /// (true, false, false) once it is owned, (false, true, false) once it is downloaded.
    /// </summary>
    private static (bool Download, bool Play, bool Purchase) Buttons() =>
        (Shows("HomeBox/Actions/DownloadButton"), Shows("HomeBox/Actions/PlayButton"), Shows("HomeBox/Actions/PurchaseButton"));
}
