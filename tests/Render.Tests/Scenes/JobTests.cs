/*
 * Checks what the jobs of a game do once a click starts them: their timing, templates, packs,
 * overlays, pointer events and web links. Most tests go through ClickRuns, which builds a
 * one-scene game with the variables "count" and "word", clicks "go" and hands back the running
 * game. The results are then read from the variables, the shown text and the logged errors.
 */
using Newtonsoft.Json.Linq;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class JobTests
{
    /// <summary>
    /// Adds one to the variable by a formula, so the value of "count" tells how often a job has
    /// run.
    /// </summary>
    private static JobDraft Count => Write("count", "=${count}+1");

    private static Playthrough ClickRuns(params JobDraft[] jobs) => ClickRuns(game => game, jobs);

    /// <summary>
    /// The jobs hang on the button "go", which is clicked once before the game is returned. Through
    /// extend a test adds packs or overlays before the game starts.
    /// </summary>
    private static Playthrough ClickRuns(Func<GameDraft, GameDraft> extend, params JobDraft[] jobs)
    {
        var scene = Scene(Line("${count} ${word}"), Button("go").OnClick(jobs)).Staying();
        var play = extend(Game(scene).Variable("count", 0).Variable("word", "none")).Play();
        play.Click("go");
        return play;
    }

    /// <summary>
    /// The repeats come on top of the first run: with a delay of 1500 and two repeats, the runs
    /// fall at 1500, 3000 and 4500 ms, so 1400 ms see none and 3100 ms see two. A delay of 50 is
    /// raised to 100, which gives five runs in 500 ms and 1 + 12 = 13 in the end. A repeat of -1
    /// adds none, while -2 goes on without end, 30 runs in 3000 ms.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("useAsync: true", 1000, 1)]
    [InlineData("delay: 1500, repeat: 2", 1400, 0)]
    [InlineData("delay: 1500, repeat: 2", 3100, 2)]
    [InlineData("delay: 1500, repeat: 2", 9000, 3)]
    [InlineData("delay: 50, repeat: 12", 500, 5)]
    [InlineData("delay: 50, repeat: 12", 3000, 13)]
    [InlineData("delay: 100, repeat: -1", 1000, 1)]
    [InlineData("delay: 100, repeat: -2", 3000, 30)]
    public void A_job_runs_as_often_as_its_timing_says(string timing, int milliseconds, int runs)
    {
        using var play = ClickRuns(Count.With(timing));
        play.Advance(milliseconds);

        Assert.Equal($"{runs}", play.Read("count"));
    }

    // The word is 600,000 letters long when the template is filled in.
    [Theory]
    [InlineData("=REPT('ab',500001)")]
    [InlineData("='a'&REPT('b',1000000)")]
    [InlineData("=CONCATENATE(REPT('b',999999),'a','a')")]
    [InlineData("$${word}${word}")]
    [InlineData("=LEN('${word}${word}')")]
    [InlineData("/getRandomStringFromArray(${word}${word})", "/getRandomStringFromArray(${word}${word})")]
    public void A_template_that_builds_too_long_a_text_is_logged_and_writes_its_own_words(string template, string? written = null)
    {
        // The first job's 600,000 letters are accepted; the second job's results all pass a
        // million, such as 2 x 500,001 = 1,000,002 or twice the word, 1,200,000. Single quotes in
        // the rows stand for double ones.
        using var play = ClickRuns(Write("word", "=REPT(\"ab\",300000)"), Write("word", template.Replace('\'', '"')));

        // The template is written without its leading sign, unfilled. The row that starts with a
        // slash keeps it, and so names its result itself.
        Assert.Equal((written ?? template[1..]).Replace('\'', '"'), play.Read("word"));
        Assert.Contains("Text is too long", Assert.Single(play.Errors));
    }

    [Fact]
    public void A_click_shows_what_its_jobs_changed()
    {
        // The click changes a variable, a property and an element at once. "late" is inactive at
        // first and so is not found until the last job turns it on.
        var scene = Scene(
            Line("${greeting}, ${count}"),
            Text("late", "Hidden").With("isActive: false"),
            Button("go").OnClick(Count, Job("prop").With("to: 'greeting', from: { from: '$Hi ${name}' }"), Change("late", "isActive: true, text: 'Here'")));
        using var play = Game(scene.With("props: { name: { default: 'Ann' } }")).Variable("count", 0).Play();
        Assert.Null(play.Find("late"));
        play.Click("go");

        Assert.Equal(("Hi Ann, 1", "Here"), (play.ShownText, play.TextOf("late")));
    }

    [Fact]
    public void The_child_jobs_of_an_element_job_run_only_when_its_element_exists()
    {
        // Both element jobs carry the same child job. The one for "ghost" logs an error and skips
        // its child, so the count ends at 1 and not 2.
        using var play = ClickRuns(Change("ghost", "").Add("jobs", Count.Json), Change(LineId, "").Add("jobs", Count.Json));

        Assert.Equal("1", play.Read("count"));
        Assert.EndsWith("RunElementJob: ghost not found!", Assert.Single(play.Errors));
    }

    [Fact]
    public void A_pack_takes_values_and_database_paths_as_parameters()
    {
        const string Props = "target: { type: 'dbPathForValue' }, by: { default: 1 }";
        // The path parameter lets the pack both read and write the variable it is given: 0 + 5 =
        // 5, then 5 + 1 = 6 with the default for "by". Calling a pack that does not exist changes
        // nothing and logs no error.
        using var play = ClickRuns(
            game => game.Pack("add", Props, Write("$${target}", "=${target}+${by}")),
            RunPack("add", "target: 'db.base.count.1', by: 5"),
            RunPack("add", "target: 'db.base.count.1'"),
            RunPack("missing"));

        Assert.Equal("6", play.Read("count"));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_pack_that_calls_itself_is_stopped_by_the_rate_limit_and_can_run_again_later()
    {
        using var play = ClickRuns(game => game.Pack("again", "", Count, RunPack("again").Set("_cid", "inner")), RunPack("again"));
        // The limit stops the chain after 12 runs. After a pause of 100 ms a new click gets 12
        // more, which makes 24.
        Assert.Equal("12", play.Read("count"));

        play.Advance(100);
        play.Click("go");
        Assert.Equal("24", play.Read("count"));
    }

    [Fact]
    public void An_overlay_gets_filled_in_parameters_and_can_run_a_pack_that_it_was_handed()
    {
        var question = Scene(Text("ask", "${lines[0].text}"), Button("yes").OnClick(RunPack("onYes"), Close("question")))
            .With("props: { lines: { type: 'array' }, onYes: {} }");
        // The text parameter is filled in with the word of the scene that opens the overlay,
        // "none". The other parameter is a list of jobs, which the overlay runs later as if it
        // were a pack.
        var open = Open("question")
            .With("params: { lines: [{ text: '$Say ${word}?' }] }")
            .Set("params.onYes", Job("jobs").Add("jobs", Write("count", "7").Json).Json);
        using var play = ClickRuns(game => game.Overlay("question", question), open);
        Assert.Equal("Say none?", play.TextOf("ask"));

        play.Click("yes");
        Assert.Equal("7", play.Read("count"));
        Assert.Empty(play.OpenOverlays);
    }

    [Fact]
    public void A_pack_handed_to_an_overlay_keeps_its_decimal_numbers_as_written()
    {
        var question = Scene(Text("price", ""), Button("yes").OnClick(RunPack("onYes"))).With("props: { onYes: {} }");
        // Raw JSON keeps the spelling of the numbers; as a parsed number, 2.50 would lose its last
        // digit. The hexadecimal 0x1E has no decimal spelling to keep and arrives as 30.
        var change = Change("price", "").Set("payload.text", new JRaw("2.50")).Set("payload.style.left", new JRaw("1e3"))
            .Set("payload.style.top", new JRaw("0x1E"));
        var open = Open("question").Set("params.onYes", Job("jobs").Add("jobs", change.Json).Json);
        using var play = ClickRuns(game => game.Overlay("question", question.Staying()), open);

        play.Click("yes");

        var style = play.Element("price").GetConfig().Style;
        Assert.Equal(("2.50", "1e3", "30"), (play.TextOf("price"), style.Left, style.Top));
    }

    [Fact]
    public void Pointer_events_are_bound_except_on_a_backdrop_and_inside_a_bound_group()
    {
        var scene = Scene(
            Button("hover").On("pointerenter", Write("word", "in")).On("pointerleave", Write("word", "out")),
            Button("backdrop", row: 1).Set("mode", "background").OnClick(Count),
            Element("group", "pair").At(1400, 200, 0, 0).OnClick(Write("word", "group")),
            Button("member", row: 2).Set("groupId", "pair").OnClick(Count));
        using var play = Game(scene.Staying()).Variable("count", 0).Variable("word", "none").Play();
        play.Host.MoveTo(play.Element("hover").GetGameObject());
        Assert.Equal("in", play.Read("word"));

        // The click moves the pointer off "hover", which writes "out", while the backdrop's own
        // click job does not run and leaves the count at 0.
        play.Click("backdrop");
        Assert.Equal("out", play.Read("word"));
        // The click on a member runs the job of its group and not its own, so the word changes and
        // the count does not.
        play.Click("member");
        Assert.Equal(("group", "0"), (play.Read("word"), play.Read("count")));
    }

    /// <summary>
    /// The origin goes at the end of the query but before the fragment. An old utm_source is
    /// dropped whatever its case, names that differ only in case are merged, so a=1 and A=2 become
    /// a=1%2C2, and a plus sign is written as %20. Links that are not http or https open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", "https://example.org/a?ORIGIN")]
    [InlineData("https://example.org/a?", "https://example.org/a?ORIGIN")]
    [InlineData("https://example.org/?UTM_source=old&a=1&A=2", "https://example.org/?a=1%2C2&ORIGIN")]
    [InlineData("http://example.org/?q=salt%26pepper+x#top", "http://example.org/?q=salt%26pepper%20x&ORIGIN#top")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("calc.exe", null)]
    public void Only_web_links_are_opened_and_they_say_where_they_came_from(string link, string? opened)
    {
        using var play = ClickRuns(Job("webview").Set("openURL", link));

        // Puts one short word in place of the origin's parameters, so that the rows can spell out
        // the rest of the address exactly.
        var marked = play.Host.OpenedLinks.Select(
            url => System.Text.RegularExpressions.Regex.Replace(url, @"utm_source=app_platform_\w*&utm_medium=[A-Za-z]+_7", "ORIGIN"));
        // Gives null when no link was opened, as the last two rows expect, and fails if there was
        // more than one.
        Assert.Equal(opened, marked.SingleOrDefault());
    }
}
