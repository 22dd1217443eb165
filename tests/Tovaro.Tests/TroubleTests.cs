/*
 * Drives the storefront through a relay that can refuse, hold back, rewrite or count the back
 * end's replies by operation, then checks what the person is shown. The back end process is shared
 * by the class, while xUnit creates the class anew for each test, so refusals and rewrites end
 * with that test's relay. Tests about late replies call Hold, act while the reply is kept back,
 * complete the returned source, and call Settle so the reply lands before the assertions.
 */
using Newtonsoft.Json.Linq;
using Stage;
using Stage.Controls;
using Storefront;
using Tests.Support;
using Tests.Support.Web;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

/// <summary>The store when replies come late, are refused or never come.</summary>
public sealed class TroubleTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    /// <summary>
    /// A JSON path whose wildcards match the url one level below each entry of the array, so one
    /// rewrite redirects them together.
    /// </summary>
    private const string PackageAddresses = "data.findStoreAssetBundleUrl[*].*.url";

    private readonly Relay relay = new(backend);

    [Fact]
    public void A_user_signs_up_without_a_country_list_and_signs_in_once_the_configuration_can_be_had()
    {
        // Must come before the visit is created, because its constructor already opens the store
        // and so asks for the configuration.
        relay.Refuse("getConfig", "Closed for the night");
        using var visit = new Visit(relay.Url);
        Assert.Equal("Closed for the night", Text("TextErrorMessage"));
        Assert.False(Shows("LanguageReminder"));

        relay.Mend();
        visit.SignUp();
        visit.Click("ButtonLogin");
        Assert.Contains(Cheap, Texts("TextMain"));
        Assert.Equal(0, relay.CountOf("setUserCountry"));
    }

    [Fact]
    public void The_late_results_of_an_earlier_search_change_nothing()
    {
        using var visit = SignedIn(backend, through: relay);
        // Hold leaves the host not waiting for background work, so the second search can finish
        // while this reply is still out.
        var late = Hold(visit, "findStore", () => visit.Search("Neon"));
        Assert.True(Shows("LoadingLook"));

        visit.Search(Cheap);
        visit.WaitFor(() => Shows("SearchContent"));
        // Released only once the newer results show, so the older reply arrives last and would
        // replace them if it were accepted.
        late.SetResult();
        visit.Settle();
        Assert.Equal([Cheap], Texts("TextMain"));
    }

    [Fact]
    public void The_late_cart_entry_of_an_earlier_title_is_not_bought_in_place_of_the_shown_one()
    {
        using var visit = SignedIn(backend, through: relay);
        visit.Search("Ashgrove");
        visit.Click(Entry("Ashgrove Inheritance", "LabelBtn"));
        visit.Click(Entry("Ashgrove Inheritance", "BtnCart"));
        // The reply about this title's cart entry stays out while the person moves on to another
        // title. Were it applied to the page then shown, the purchase would take Ashgrove
        // Inheritance out of the cart instead.
        var late = Hold(visit, "findCartStore", () => visit.Click(Entry("Ashgrove Inheritance", "Img")));

        visit.Click("ButtonBack");
        visit.Click(Entry("The Still Harvest", "Img"));
        late.SetResult();
        visit.Settle();
        visit.Click("HUDBuyBtn");
        visit.Click("BuyBtn");
        visit.ReadPopup();

        visit.Click("ButtonBack");
        visit.Click("TabCart");
        Assert.Equal(["Ashgrove Inheritance"], Texts("TextMain"));
        visit.Click("ButtonShowBought");
        Assert.Equal(["The Still Harvest"], Texts("TextMain"));
    }

    [Fact]
    public void A_second_press_while_the_check_out_waits_sends_nothing()
    {
        using var visit = SignedIn(backend, through: relay);
        SelectInCart(visit);
        var late = Hold(visit, "addCartCheckout", () => visit.Click("ButtonPurchase"));
        visit.Click("ButtonPurchase");
        late.SetResult();
        visit.Settle();
        // One checkout of the 30-credit title takes a new account from 100 to 70; a second request
        // would raise the count to 2.
        Assert.Equal((1, 70f), (relay.CountOf("addCartCheckout"), UserModule.UserInfo.Balance));
    }

    [Fact]
    public void A_refused_purchase_says_why_in_the_cart_and_on_the_store_page()
    {
        using var visit = SignedIn(backend, through: relay);
        SelectInCart(visit);
        relay.Refuse("addCartCheckout", "Sold out");
        visit.Click("ButtonPurchase");
        Assert.Equal("Sold out", visit.ReadPopup());

        // The refusal still stands, so buying from the store page fails too, this time with a
        // sentence before the back end's reason.
        visit.Click("Img");
        visit.Click("HUDBuyBtn");
        visit.Click("BuyBtn");
        Assert.Equal("The purchase did not go through. Sold out", visit.ReadPopup());
        Assert.True(Shows("HUDBuyBtn"));
    }

    [Fact]
    public void The_views_can_still_be_switched_after_one_failed_to_load()
    {
        using var visit = SignedIn(backend, through: relay);
        SelectInCart(visit);
        relay.Refuse("findStoreOrder", "Busy");
        visit.Click("ButtonShowBought");
        Assert.Empty(Texts("TextMain"));

        visit.Click("ButtonShowCart");
        Assert.Equal([Cheap], Texts("TextMain"));
    }

    [Fact]
    public void A_download_shows_its_progress_and_can_be_tried_again_after_it_was_cut_off()
    {
        var rest = new TaskCompletionSource();
        var package = new Answer(File.ReadAllBytes(PackedSamples.Trial));
        // The copy sends part of the package, waits for the held task, then breaks off; the
        // original answer stays whole for the retry.
        using var content = new ScriptedServer(package with { Held = rest.Task, IsCutOff = true });
        using var visit = SignedIn(backend, through: relay);
        relay.Rewrite(PackageAddresses, content.Url);
        visit.OpenTitle(Cheap);

        // Needed before the click, which would otherwise wait for a download that cannot end until
        // the held task completes.
        visit.Host.WaitsForBackground = false;
        visit.Click("BtnDownloadTrial");
        visit.WaitFor(() => Text("TextDownloadingTrial") == "50.0%");
        rest.SetResult();
        visit.Settle();
        Assert.Equal("The download failed. Please try again.", visit.ReadPopup());
        // A broken download must leave no package file behind.
        Assert.Empty(Packages());

        content.Script = _ => package;
        visit.Click("BtnDownloadTrial");
        Assert.True(Shows("BtnTrialPlay"));
    }

    [Fact]
    public void A_title_without_packages_is_not_offered_with_those_of_the_title_before()
    {
        using var visit = SignedIn(backend, through: relay);
        // Opening a title with packages first gives the next page something it could wrongly carry
        // over.
        visit.OpenTitle(Cheap);
        visit.Click("ButtonBack");
        relay.Rewrite("data.findStoreAssetBundleUrl", new JArray());
        visit.OpenTitle("Neon Rain");
        Assert.False(HeadlessHost.Shown("BtnDownloadTrial").Require<Button>().Interactable);
    }

    public void Dispose() => relay.Dispose();

    private static void SelectInCart(Visit visit)
    {
        visit.Search(Cheap);
        visit.Click("BtnCart");
        visit.Click("BtnGotoCart");
        visit.Click("IsSelectedToggle");
    }

    /// <summary>Keeps back the reply to the request that an action makes, and to no later one.</summary>
    private TaskCompletionSource Hold(Visit visit, string operation, Action action)
    {
        // The hold is set before the action so that its request is caught. Returning only once the
        // request has been asked for means that whatever the caller does next happens while the
        // reply is outstanding.
        var (asked, release) = relay.HoldNext(operation);
        visit.Host.WaitsForBackground = false;
        action();
        visit.WaitFor(() => asked.IsCompleted);
        return release;
    }
}
