/*
 * Checks that reloading the storefront leads back to the place a trial or game was launched from,
 * and only when a stored preference asks for it. The tests share one back end process, but each
 * signs up a new account for its own visit. Restore sets the preference, loads the scene again and
 * checks that loading used the preference up.
 */
using Stage;
using Stage.Controls;
using Stage.Storage;
using Tests.Support;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class TrailTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string RestoreView = "Platform.restore-view";

    [Fact]
    public void A_store_page_is_restored_with_its_way_back_but_only_when_that_is_asked_for()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle("Neon Rain");
        visit.Click("BtnDownloadTrial");
        visit.Click("BtnTrialPlay");
        Assert.True(Render.RenderScene.Playing);

        Restore(visit);
        Assert.Equal("Neon Rain", Text("TextName"));
        visit.Click("ButtonBack");
        Assert.True(Shows("SearchPanel"));

        // Restore's preference is already gone here, so this plain reopening must land on the
        // home.
        visit.Open();
        Assert.True(Shows("HomePanel"));
    }

    [Fact]
    public void A_launch_from_a_list_restores_the_keyword_or_the_collection()
    {
        using var visit = SignedIn(backend);
        // Buys on the back end with the visit's own token, so there is an owned title to play
        // without going through the purchase screens.
        backend.Call("mutation { addCartStoreAndCheckout(store_id: 201) { id } }", token: Render.Apis.StoredSignIn.Token);
        visit.Search("Regent");
        visit.Click("BtnSave");
        visit.Click("BtnPlay");
        Restore(visit);
        Assert.Equal("Regent", HeadlessHost.Shown("InputKeyword").Require<InputField>().Text);

        visit.Click("TabCart");
        visit.Click("ButtonShowBought");
        visit.Click("BtnPlay");
        Restore(visit);
        Assert.True(Shows("InstalledSection"));

        // Each saved trail serves once.
        Preferences.SetInt(RestoreView, 1);
        visit.Open();
        Assert.True(Shows("HomePanel"));
    }

    [Fact]
    public void The_floating_button_leaves_for_the_other_store_still_signed_in()
    {
        using var visit = SignedIn(backend);
        visit.Click("ButtonFloating");
        visit.Host.Until(() => Shows("ORUPanelHome"));
    }

    private static void Restore(Visit visit)
    {
        Preferences.SetInt(RestoreView, 1);
        visit.Open();
        Assert.False(Preferences.Has(RestoreView));
    }
}
