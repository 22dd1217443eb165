/*
 * Walks through the store as a signed-in user: the carousel and banner, the tabs, search by label,
 * news, and the return to a saved trail of pages. Each test signs in with a visit of its own
 * against the back end that the class shares, and follows clicks from one page to the next, so the
 * steps within a test depend on their order.
 */
using System.Numerics;
using Stage;
using Stage.Storage;
using Tests.Support;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class BrowsingTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void Each_page_of_the_carousel_and_the_banner_opens_its_own_title()
    {
        using var visit = SignedIn(backend);
        var carousel = HeadlessHost.CentreOf(HeadlessHost.Shown("ScrollSnap"));
        // Drags 400 units to the left, from right of the centre to left of it, which turns to the
        // next page.
        visit.Host.Drag(carousel + new Vector2(200, 0), carousel - new Vector2(200, 0));
        // Lets the carousel come to rest, so that the click lands on the page now in the middle.
        visit.Host.Advance(1000);
        visit.Click("ScrollSnap");
        Assert.Equal("Neon Rain", Text("TextName"));

        // The back end lists the banner's titles in the opposite order.
        visit.Click("ButtonBack");
        visit.Click("ButtonPrevPage");
        visit.Click("Banner/Viewport");
        Assert.Equal("Sleeper to Nowhere", Text("TextName"));
    }

    [Fact]
    public void A_tab_shows_only_its_titles_and_the_floating_button_leaves_for_the_other_store()
    {
        using var visit = SignedIn(backend);
        visit.Click(Labelled("Mystery"));
        Assert.Contains("Ashgrove Inheritance", Texts("TextMain"));
        Assert.DoesNotContain("The Winter Regent", Texts("TextMain"));

        visit.Click("ButtonFloating");
        Assert.Equal("ORU", Scenes.Current);
    }

    [Fact]
    public void A_label_searches_for_its_like_and_the_store_page_leads_back_to_the_results()
    {
        using var visit = SignedIn(backend);
        visit.Search("Ashgrove");
        visit.Click(Entry("Ashgrove Inheritance", "LabelBtn"));
        // Sorted before comparing, so the test does not depend on the order of the results.
        Assert.Equal(["Ashgrove Inheritance", "The Still Harvest"], Texts("TextMain").Order());

        visit.Click(Entry("Ashgrove Inheritance", "Img"));
        Assert.Equal(("-", "en-US,zh-TW"), (Text("TextRating"), Text("TextLanguageContent")));
        visit.Click("ButtonBack");
        Assert.Equal(2, Texts("TextMain").Count);
    }

    [Fact]
    public void News_is_searched_and_opens_on_the_web_site()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabNews");
        visit.Type("InputKeyword", "seasonal");
        visit.Click("ButtonSearch");
        visit.Click(Labelled("The seasonal sale has begun"));
        // Exactly one link must have been opened, so a click that opened the article twice would
        // fail too.
        Assert.Contains("/article/", Assert.Single(visit.Host.OpenedLinks));
    }

    [Fact]
    public void The_trail_saved_at_a_launch_is_restored_when_that_is_asked_for()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle("Neon Rain");
        visit.Click("BtnDownloadTrial");
        visit.Click("BtnTrialPlay");
        Assert.Equal("Render", Scenes.Current);

        // Set by hand after the launch, to stand for the request to restore. Opening the program
        // again then has to lead to the title, not to the home page.
        Preferences.SetInt("Platform.restore-view", 1);
        visit.Open();
        Assert.Equal("Neon Rain", Text("TextName"));
        // The request counts for one opening only: it is removed once it has been followed.
        Assert.False(Preferences.Has("Platform.restore-view"));
        // Going back reaches the search panel, so the whole trail was restored and not just its
        // last page.
        visit.Click("ButtonBack");
        Assert.True(Shows("SearchPanel"));
    }
}
