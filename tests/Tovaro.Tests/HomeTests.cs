/*
 * Checks how the home page builds its sections, covers and news, mostly from configurations that a
 * relay writes into the back end's replies. A test passes its entries to a helper, which registers
 * the rewrite and only then signs in, so the home is built from them at once. Other tests sign in
 * to the sample configuration or hold back one reply to fix the order in which replies arrive. The
 * relay belongs to the test instance and goes with it, while the back end serves the whole class.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Stage;
using Stage.Objects;
using Stage.Text;
using Storefront;
using Tests.Support;
using Tests.Support.Web;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

/// <summary>The home page under other configurations than the sample's.</summary>
public sealed class HomeTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    /// <summary>
    /// Conditions as a configuration writes them, to pick titles by label instead of by id. The
    /// single quotes and bare keys are accepted by the JSON parser used here.
    /// </summary>
    private const string Fantasy = "{ list: [{ field: 'labels', op: 'in', operand: ['fantasy'] }] }";
    private const string Nothing = "{ list: [{ field: 'labels', op: 'in', operand: ['none'] }] }";

    /// <summary>
    /// The test framework makes a new instance for each test, so a rewrite or a held reply does not
    /// reach the next one.
    /// </summary>
    private readonly Relay relay = new(backend);

    /// <summary>
    /// In the first row "catalog" contains "log" and ties with the showcase at 1, so the two keep
    /// their written order ahead of the banner at 2. In the second, "banner-carousel" gives a
    /// carousel, the capitalised key and the empty entry give nothing, and the classify entry comes
    /// first for want of a sort order. In the third, neither the entry with an unreadable order nor
    /// the one after it makes a section. The last has no entries.
    /// </summary>
    [Theory]
    [InlineData("{ key: 'banner', sortOrder: 2 }, { key: 'catalog', sortOrder: 1 }, { key: 'showcase', sortOrder: 1 }",
        "Log Showcase Banner")]
    [InlineData("{ key: 'banner-carousel', sortOrder: 1 }, { key: 'Carousel' }, { }, { key: 'classify' }", "Classify Carousel")]
    [InlineData("{ key: 'banner' }, { key: 'log', sortOrder: 'soon' }, { key: 'showcase' }", "Banner")]
    [InlineData("", "")]
    public void Sections_are_chosen_by_the_words_in_their_keys_and_sorted_stably(string entries, string sections)
    {
        using var visit = Configured(entries);
        Assert.Equal(sections, string.Join(' ', HeadlessHost.Shown("SectionContainer").Children.Select(section => section.Name)));
        // The empty look must show when there are no sections, and must not when there is at least
        // one.
        Assert.Equal(sections.Length == 0, Shows("EmptyLook"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_last_row_of_a_showcase_lies_inside_it(int covers)
    {
        var items = Enumerable.Range(201, covers).Select(id => $"{{ type: 'default', id: {id} }}");
        using var visit = Configured($"{{ key: 'showcase', list: [{string.Join(',', items)}] }}");
        var grid = HeadlessHost.Shown("ShowcaseContainer").Children;
        Assert.Equal(covers, grid.Count);
        // Takes the centre of a text in the last cover. If the section were measured too short for
        // its rows, that point would fall below its edge.
        Assert.True(HeadlessHost.Shown("Showcase").Rect.Contains(HeadlessHost.CentreOf(grid[^1].FindDescendant("TextSub")!)));
    }

    [Fact]
    public void A_cover_far_below_the_screen_fetches_its_picture_only_once_it_is_scrolled_near()
    {
        using var visit = Configured($"{{ key: 'showcase', list: [{Titles(25)}] }}");
        var covers = HeadlessHost.Shown("ShowcaseContainer").Children;
        Assert.Equal(25, covers.Count);
        // The first cover serves as the control: it has its picture, so the missing one at the end
        // comes from the distance and not from pictures that fail to load.
        Assert.Equal([true, false], new[] { covers[0], covers[^1] }.Select(HasCover));

        visit.ScrollTo(covers[^1]);

        // At this window height even the first cover still has its picture when the last is in
        // view. Losing it takes the lower window of the next test.
        Assert.All(covers, cover => Assert.True(HasCover(cover)));
    }

    [Fact]
    public void A_cover_of_a_showcase_far_above_the_screen_gives_up_its_picture_and_has_it_back_in_every_frame_in_which_it_shows()
    {
        // In a low window the grid's first row lies screens above its last, within the one section of the page.
        using var visit = Configured($"{{ key: 'showcase', list: [{Titles(25)}] }}");
        visit.Host.Resize(585, 400);
        var covers = HeadlessHost.Shown("ShowcaseContainer").Children;
        visit.ScrollTo(covers[^1]);
        // The mirror image of the state at the top: the last cover has gained its picture and the
        // first has given it up.
        Assert.Equal([false, true], new[] { covers[0], covers[^1] }.Select(HasCover));

        visit.ScrollBackSeeingEachCover(covers);

        Assert.True(HasCover(covers[0]));
    }

    [Fact]
    public void A_cover_far_along_a_strip_is_built_only_once_the_strip_is_dragged_near_it_and_taken_down_once_far_past()
    {
        using var visit = Configured($"{{ key: 'classify', list: [{{ name: 'All', list: [{Titles(25)}] }}] }}");
        var places = HeadlessHost.Shown("ContentContainer").Children;
        Assert.Equal(25, places.Count);
        // All 25 places exist from the start, but a place whose cover is not built has no text
        // inside it.
        Assert.Null(places[^1].FindDescendant("TextMain"));

        var strip = HeadlessHost.CentreOf(HeadlessHost.Shown("Strip"));
        // Gathers names along the way, because a cover that is taken down takes its text with it
        // and the strip never has all of them at once.
        HashSet<string> built = [.. Texts("TextMain")];
        // Stops as soon as the last cover is built. The limit of 20 drags makes a strip that never
        // gets there fail below instead of looping for ever.
        for (var drags = 0; drags < 20 && places[^1].FindDescendant("TextMain") is null; drags++)
        {
            visit.Host.Drag(strip, strip with { X = 0 });
            visit.Host.Advance(500);
            built.UnionWith(Texts("TextMain"));
        }

        // Those dragged far past are taken down to their places again.
        Assert.Equal(25, built.Count);
        Assert.Null(places[0].FindDescendant("TextMain"));
    }

    [Fact]
    public void Covers_built_and_built_again_after_a_language_change_keep_the_language_that_the_home_was_built_in()
    {
        using var visit = Configured($"{{ key: 'classify', list: [{{ name: 'All', list: [{Titles(25)}] }}] }}");
        var places = HeadlessHost.Shown("ContentContainer").Children;
        visit.ChooseLanguage("zh-TW");
        // The last cover must not be built yet, or it would have got its texts before the language
        // change and the test would show nothing.
        Assert.Null(places[^1].FindDescendant("TextMain"));

        var strip = HeadlessHost.CentreOf(HeadlessHost.Shown("Strip"));
        // Waits for the picture and not just for the text, since the check that follows compares
        // both.
        for (var drags = 0; drags < 20 && !HasCover(places[^1]); drags++)
        {
            visit.Host.Drag(strip, strip with { X = 0 });
            visit.Host.Advance(500);
        }

        AssertInEnglish(visit, places[^1]);
        // The first cover must have been taken down by now, so that dragging back builds it a
        // second time, after the language change.
        Assert.Null(places[0].FindDescendant("TextMain"));
        for (var drags = 0; drags < 20 && !HasCover(places[0]); drags++)
        {
            // The same drag in reverse, from the left edge to the centre, brings the start of the
            // strip back.
            visit.Host.Drag(strip with { X = 0 }, strip);
            visit.Host.Advance(500);
        }

        AssertInEnglish(visit, places[0]);
    }

    [Fact]
    public void A_news_category_chosen_after_a_language_change_keeps_the_language_that_the_home_was_built_in()
    {
        using var visit = SignedIn(backend);
        visit.ChooseLanguage("zh-TW");
        visit.Click(HeadlessHost.Shown("Log").FindDescendant("ClassifyBtn")!);
        Assert.Equal(["Releases", "Releases"], Texts("TextCategory"));
        // The same article has a title in each language, so the English one must be there and the
        // Chinese one must not.
        Assert.Contains($"{Cheap} is out now", Texts("TextTitle"));
        Assert.DoesNotContain("《凜冬攝政王》現已推出", Texts("TextTitle"));
    }

    [Fact]
    public void A_condition_repeats_no_named_title_in_a_tab_and_hides_a_showcase_when_it_finds_nothing()
    {
        // In this raw string double braces insert a value, and single ones are the braces of the
        // JSON itself.
        using var visit = Configured($$"""
            { key: 'classify', list: [{ name: 'A', list: [{ condition: {{Fantasy}} }, { type: 'default', id: 201 }] }] },
            { key: 'showcase', list: [{ type: 'default', id: 202 }, { condition: {{Nothing}} }] }
            """);
        // Demands exactly one occurrence, so a title that is both found by the condition and named
        // by its id must not appear twice.
        Assert.Single(Texts("TextMain"), Cheap);
        Assert.Contains("Petals at the Spirit Gate", Texts("TextMain"));
        // The showcase also names a title outright, yet it must not show, because the condition
        // beside it finds nothing.
        Assert.DoesNotContain("Neon Rain", Texts("TextMain"));
    }

    [Fact]
    public void A_news_category_shows_only_its_articles()
    {
        using var visit = SignedIn(backend);
        visit.Click(HeadlessHost.Shown("Log").FindDescendant("ClassifyBtn")!);
        Assert.Equal(["Releases", "Releases"], Texts("TextCategory"));
        visit.Click(Labelled($"{Cheap} is out now"));
        Assert.Contains("/article/", Assert.Single(visit.Host.OpenedLinks));
    }

    [Fact]
    public void The_news_and_its_categories_come_in_the_users_language()
    {
        using var visit = SignedIn(backend, "zh-TW");
        var tabs = HeadlessHost.Shown("Log").FindDescendant("BtnContainer")!.Children;
        Assert.Equal(["新作", "活動", "更新"], tabs.Select(tab => tab.FindDescendant("TextClassifyName")!.Require<Label>().Text));
        Assert.Equal(7, Texts("TextCategory").Count(category => category is "新作" or "活動" or "更新"));
        Assert.Contains("《凜冬攝政王》現已推出", Texts("TextTitle"));

        visit.Click(tabs[1]);
        Assert.Equal(["活動", "活動"], Texts("TextCategory"));
        visit.Click("TabNews");
        visit.Type("InputKeyword", "特賣");
        visit.Click("ButtonSearch");
        // Other controls, such as the tabs, also have a text of this name, so the titles are
        // narrowed to those with the searched word before they are compared.
        Assert.Equal(["季節特賣開跑"], Texts("TextTitle").Where(title => title.Contains("特賣", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_genre_chosen_while_a_later_one_is_still_loading_stays_chosen_when_it_arrives()
    {
        // Gives a task that completes when the matching request has arrived, and a source that
        // lets its reply go. It is set before the sign-in, which causes the request.
        var (asked, release) = relay.HoldNext("findStore", mentioning: "romance");
        using var visit = new Visit(relay.Url);
        backend.SignUp(visit.Email, Password);
        visit.Click("ButtonApplyLanguage");
        visit.Type("InputFieldEmail", visit.Email);
        visit.Type("InputFieldPassword", Password);
        // Signs in by hand because this has to be switched off just before the click that loads
        // the home, which must be usable while one reply is still held.
        visit.Host.WaitsForBackground = false;
        visit.Click("ButtonLogin");
        visit.WaitFor(() => asked.IsCompleted);

        var genres = HeadlessHost.Shown("Classify");
        visit.Click(Tabs(genres).Single(tab => tab.Text == "Mystery").Object);
        // Noted while the other genre is still outstanding, to be compared with what shows after
        // its reply has come in.
        var mysteries = ShownCovers(genres);
        release.SetResult();
        visit.Settle();

        // Without this, two empty lists would count as equal and the comparison below would prove
        // nothing.
        Assert.NotEmpty(mysteries);
        Assert.Equal(mysteries, ShownCovers(genres));
        // The chosen tab is told by its white text, and exactly one may have it.
        Assert.Equal(["Mystery"], Tabs(genres).Where(tab => tab.Color == SKColors.White).Select(tab => tab.Text));
        // The genre that arrived last still has its tab in third place, not at the end.
        Assert.Equal(["Fantasy", "Mystery", "Romance", "Sci-fi"], Tabs(genres).Select(tab => tab.Text));
    }

    public void Dispose() => relay.Dispose();

    /// <summary>
    /// Leaves out covers that are in the container but not active, so only those on show are
    /// compared.
    /// </summary>
    private static List<string> ShownCovers(StageObject section) =>
        [.. section.FindDescendant("ContentContainer")!.Children.Where(cover => cover.Active)
            .Select(cover => cover.FindDescendant("TextMain")!.Require<Label>().Text)];

    private static List<Label> Tabs(StageObject section) =>
        [.. section.FindDescendant("BtnContainer")!.Children.Select(tab => tab.FindDescendant("TextClassifyName")!.Require<Label>())];

    // A cover shows the name and the picture of its title's English texts.
    private static void AssertInEnglish(Visit visit, StageObject place)
    {
        var cover = place.GetInChildren<Home.Sections.HomeClassifyContent>()!;
        var english = cover.Listing.StoreInfo.Single(info => info.Language == "en-US");
        Assert.Equal(english.Name, cover.Object.FindDescendant("TextMain")!.Require<Label>().Text);
        var picture = visit.Host.Await(CommonUtilities.LoadSpriteFromRemoteAsync(CommonUtilities.Env.Platform.CdnBaseUrl + english.Data.Cover));
        // Compares the object and not the pixels, which relies on the loader giving the same
        // picture again for the same address.
        Assert.Same(picture, cover.Object.FindDescendant("Img")!.Require<Stage.Drawing.Image>().Picture);
    }

    /// <summary>
    /// Names titles by consecutive ids from 201, so a count of 3 gives 201, 202 and 203.
    /// </summary>
    private static string Titles(int count) =>
        string.Join(',', Enumerable.Range(201, count).Select(id => $"{{ type: 'default', id: {id} }}"));

    private Visit Configured(string entries)
    {
        // The path picks the entries whose value has a "seo" field and replaces the list in that
        // value. Empty entries make an empty array, which is how a home without sections is
        // tested.
        relay.Rewrite("data.findClassify.list[?(@.value.seo)].value.list", JArray.Parse($"[{entries}]"));
        return SignedIn(backend, through: relay);
    }
}
