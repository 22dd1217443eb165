/*
 * Checks when the job lists of a scene or overlay run and what a failing or self-closing job does
 * to the rest. The tests draft scenes with the static Story helpers, start them with Play, drive
 * them by clicks or frames, and read variables, text and errors back. Order is mostly proved
 * through the variable trail, which Note extends by one word per run, so a game that uses Note has
 * to declare trail first.
 */
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class LifecycleTests
{
    private static JobDraft Note(string word) => Write("trail", "$${trail}" + word + " ");

    [Fact]
    public void The_job_lists_run_in_their_order_and_the_old_scene_ends_before_the_new_one_starts()
    {
        var first = Scene();
        // The lists are registered back to front, so the expected order cannot come from the order
        // of registration.
        foreach (var list in new[] { "destroyed", "before_destroy", "mounted", "created_bind", "before_mount", "created", "before_create" })
        {
            first.Jobs(list, Note(list));
        }

        // The second scene writes its word in its earliest list, so finding it after destroyed
        // proves that the teardown came first.
        using var play = Game(first, Scene().Jobs("before_create", Note("next"))).Variable("trail", "").Play();
        play.Click();

        Assert.Equal("before_create created before_mount created_bind mounted before_destroy destroyed next ", play.Read("trail"));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void Frame_jobs_run_in_every_frame_but_a_list_that_is_still_at_work_is_not_started_again()
    {
        var scene = Scene()
            .Mounted(Note("mounted"), Transition(Effect("shake", 200)))
            .Jobs("updated", Write("frames", "=${frames}+1"));
        using var play = Game(scene).Variable("trail", "").Variable("frames", 0).Play();
        // Counting starts from a known value: 1 here plus 5 steps gives 6. A restart of the
        // mounted list would add a second word to the trail.
        play.Host.Until(() => play.Read("frames") == "1");
        play.Host.Step(5);

        Assert.Equal(("mounted ", "6"), (play.Read("trail"), play.Read("frames")));
    }

    [Fact]
    public void A_failing_job_ends_a_scene_list_but_not_a_nested_one()
    {
        // The condition x = y is false, so the else jobs run, and d is written although two jobs
        // before it fail. In the created list the same failing prop keeps b from being written.
        var nested = Job("if").Else(Note("c"), Job("prop"), Job("foo"), Note("d")).When("x", "=", "y");
        var scene = Scene().Jobs("created", Note("a"), Job("prop"), Note("b")).Mounted(Job("foo"), Note("off").With("isActive: false"), nested);
        using var play = Game(scene).Variable("trail", "").Play();

        Assert.Equal("a c d ", play.Read("trail"));
        Assert.Collection(
            play.Errors,
            line => Assert.StartsWith("RunJobs failed : ", line),
            line => Assert.EndsWith("Cannot create new job named foo", line),
            line => Assert.Contains("has no \"to\"", line));
    }

    [Fact]
    public void The_game_log_gets_the_last_active_title_and_content_with_their_templates_filled_in()
    {
        static ElementDraft Title(string text) => Text(text, text).Set("for", "title");
        // Bob wins because Off is inactive. The first scene has no text, so the log holds one
        // entry after the click.
        var told = Scene(Title("Ann"), Title("Bob"), Title("Off").With("isActive: false"), Line("I have ${coins} coins"));
        using var play = Game(Scene(), told).Variable("coins", 3).Play();
        play.Click();

        Assert.Equal("1", play.Read("sys.game_log./count"));
        Assert.Equal(("Bob", "I have 3 coins"), (play.Read("sys.game_log.title.1"), play.Read("sys.game_log.content.1")));
    }

    [Theory]
    [InlineData("created")]
    [InlineData("before_mount")]
    public void An_early_element_job_changes_the_record_for_this_visit_only(string list)
    {
        var firstVisitOnly = Job("if").When("=${visits}", "=", 1, Change(LineId, "text: 'Welcome'"));
        // The count goes up before the condition looks at it: 0+1 matches 1 on the first visit,
        // 1+1 does not on the second. Were the record changed for good, the second visit would
        // show Welcome again.
        var scene = Scene(Line("You again"), Button("again").OnClick(GoTo("scene1"))).Jobs(list, Write("visits", "=${visits}+1"), firstVisitOnly);
        using var play = Game(scene).Variable("visits", 0).Play();
        Assert.Equal("Welcome", play.ShownText);

        play.Click("again");
        Assert.Equal("You again", play.ShownText);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void An_overlay_that_closes_itself_while_closing_is_torn_down_once()
    {
        // The second Close arrives while the first is still running this list; handling it as a
        // new one would write closing twice.
        var overlay = Scene(Button("shut").OnClick(Close("box"))).Staying().Jobs("before_destroy", Note("closing"), Close("box"));
        using var play = Game(Scene().Mounted(Open("box"))).Overlay("box", overlay).Variable("trail", "").Play();
        play.Click("shut");

        Assert.Equal("closing ", play.Read("trail"));
        Assert.Empty(play.OpenOverlays);
    }
}
