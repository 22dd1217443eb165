/*
 * Checks what moves a story from scene to scene: clicks, the type of the scene, jumps, autoplay
 * and a held key. The tests build short games with the Story helpers, act on the playthrough, and
 * compare SceneId or the shown text. Scenes without a name are addressed by position, as scene1,
 * scene2 and so on. Time passes through Advance or host steps, so a delay is checked by looking
 * shortly before and after it is due.
 */
using Render.Popups;
using Render.Utils;
using Stage.Input;
using Tests.Support;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class NavigationTests
{
    private static JobDraft Count => Write("count", "=${count}+1");

    [Fact]
    public void A_click_finishes_the_typing_before_the_story_moves_on()
    {
        // Eleven letters at 50 ms take 550 ms. After 100 ms about two are shown, and the range up
        // to 5 leaves room for the length of a frame while still proving that the typing is
        // unfinished.
        using var play = Play(Scene(Line("Hello there").Typed(msPerLetter: 50)), Scene(Line("Bye")));
        play.Advance(milliseconds: 100);
        Assert.InRange(play.ShownText.Length, 1, 5);

        play.Click();
        Assert.Equal("Hello there", play.ShownText);
        play.Click();
        Assert.Equal("Bye", play.ShownText);
    }

    [Fact]
    public void A_double_click_goes_on_twice()
    {
        using var play = Play(Scene(Line("One")), Scene(Line("Two")), Scene(Line("Three")));
        play.Click();
        // A click that reports a count of 2 must still lead on by one scene, here from Two to
        // Three.
        play.Click(clicks: 2);

        Assert.Equal("Three", play.ShownText);
    }

    [Theory]
    [InlineData("to", "scene3", "scene3")]
    [InlineData("to", "$${goal}", "scene3")]
    [InlineData("to", "stay", "scene1")]
    [InlineData("default", "scene3", "scene2")]
    [InlineData("stay", "scene3", "scene1")]
    [InlineData("options", "scene3", "scene1")]
    [InlineData("sideways", "scene3", "scene1")]
    public void The_type_of_a_scene_decides_where_a_click_leads(string type, string to, string expected)
    {
        // The job named other is a decoy: with type to, ending in scene2 would mean that the wrong
        // job was read. The matching job is inactive, yet its target is used, as the first row
        // shows by reaching scene3. Type default ignores that target and takes the next scene, and
        // the remaining types stay put.
        var scene = Scene().OfType(type).Mounted(Leave("other").Set("to", "scene2"), Leave(type).OnClick().Set("to", to).With("isActive: false"));
        using var play = Game(scene, Scene(), Scene()).Variable("goal", "scene3").Play();
        play.Click();

        Assert.Equal(expected, play.SceneId);
    }

    [Fact]
    public void A_scene_type_that_only_looks_like_a_folder_is_reported_in_development_also_without_scene_jobs()
    {
        using var play = Play(Scene().OfType("subfolder").Jobs("updated", Write("x", "1")), Scene());
        LogLog.EnvironmentName = "dev";
        play.Host.Step();
        play.Click();

        Assert.Contains(play.Host.LogLines, line => line.EndsWith("scene1 [warn] sceneType not support subfolder</color>", StringComparison.Ordinal));
        Assert.Equal("scene1", play.SceneId);
    }

    [Fact]
    public void Two_clicks_during_the_delay_of_a_move_make_one_move()
    {
        // A second pending move would carry the story on to scene3, so there is a third scene to
        // make that visible. The 1000 ms below outlast the delay of 500 ms.
        using var play = Play(Scene().Mounted(Leave("default").OnClick().After(500)), Scene(), Scene());
        play.Click();
        play.Click();
        Assert.Equal("scene1", play.SceneId);

        play.Advance(1000);
        Assert.Equal("scene2", play.SceneId);
    }

    [Theory]
    [InlineData(9, "rich")]
    [InlineData(1, "poor")]
    public void An_if_scene_is_passed_through_without_being_shown(int coins, string expected)
    {
        // The click trigger and the 5000 ms delay must not hold up an if scene, since the result
        // is read straight after one click. With 9 coins 9 > 5 leads to rich, with 1 to poor. The
        // line is there to show that a scene passed through adds nothing to the game log.
        var fork = Scene(Line("Never seen")).OfType("if")
            .Jobs("before_create", Leave("if").OnClick().After(5000).When("=${coins}", ">", 5, "rich").Else("poor"));
        using var play = Game(Scene(), fork, Scene().Named("poor"), Scene().Named("rich")).Variable("coins", coins).Play();
        play.Click();

        Assert.Equal((expected, "0"), (play.SceneId, play.Read("sys.game_log./count")));
    }

    [Fact]
    public void A_user_if_scene_looks_at_its_condition_again_when_it_is_clicked()
    {
        // The count is 0 when the scene mounts, which would choose poor. Clicking the button
        // raises it to 1 without leaving, so reaching rich proves that the condition is worked out
        // at the later click.
        var fork = Scene(Button("earn").OnClick(Count)).OfType("user_if")
            .Mounted(Leave("user_if").OnClick().When("=${count}", ">", 0, "rich").Else("poor"));
        using var play = Game(fork, Scene().Named("poor"), Scene().Named("rich")).Variable("count", 0).Play();
        play.Click("earn");
        Assert.Equal("scene1", play.SceneId);

        play.Click();
        Assert.Equal("rich", play.SceneId);
    }

    [Fact]
    public void An_overlay_never_moves_on_in_order_but_its_jump_closes_every_overlay()
    {
        var menu = Scene(Button("jump").OnClick(GoTo("scene3")));
        using var play = Game(Scene(), Scene(), Scene()).Overlay("menu", menu).Play();
        play.Host.Press(Key.Escape);
        play.Click();
        // Single also fails if a second overlay is open, so this checks both which overlay is
        // there and that it is alone.
        Assert.Equal(("scene1", "menu"), (play.SceneId, play.OpenOverlays.Single()));

        play.Click("jump");
        Assert.Equal("scene3", play.SceneId);
        Assert.Empty(play.OpenOverlays);
    }

    [Fact]
    public void After_the_last_scene_only_the_menu_button_still_answers()
    {
        var last = Scene(Button("other").OnClick(Count), Button("scene_el_menu", row: 1).OnClick(Open("menu")));
        using var play = Game(last).Overlay("menu", Scene().Staying()).Variable("count", 0).Play();
        play.Click();
        // The story has already ended with the click before, so this button must leave the count
        // at 0. The next one answers because of its id.
        play.Click("other");
        play.Click("scene_el_menu");

        Assert.Equal(("0", "menu"), (play.Read("count"), play.OpenOverlays.Single()));
    }

    [Theory]
    [InlineData("custom", 500 + 300)]
    [InlineData("typewriting", 500 + 300)]
    [InlineData("voice", 2000 + 300)]
    [InlineData("typewritingAndVoice", 2000 + 300)]
    public void Autoplay_moves_on_a_while_after_what_it_waits_for(string waitsFor, int milliseconds)
    {
        var settings = Command("autoplay", $"open: 1, autoplayByType: '{waitsFor}', autoplayAdditionalDelay: 300");
        var spoken = Scene(Line("Hello").Typed(msPerLetter: 100), Audio("voice", "voice", "hello.wav").With("autoplay: true"));
        using var play = Game(Scene().Mounted(settings), spoken, Scene().Staying()).Sound("hello.wav", 2000).Play();
        play.Click();

        // Five letters at 100 ms take 500 ms and the voice 2000 ms; the extra 300 ms come on top.
        // The checks lie 150 ms on either side, so for 800 ms at 650 and 950. For
        // typewritingAndVoice the longer of the two counts, not their sum.
        play.Advance(milliseconds - 150);
        Assert.Equal("scene2", play.SceneId);
        play.Advance(300);
        Assert.Equal("scene3", play.SceneId);
    }

    [Fact]
    public void An_autoplay_job_outweighs_the_settings_for_its_own_scene()
    {
        var hurried = Scene().Jobs("created", Command("autoplay", "open: 1"), Job("autoplay").With("scene: { autoplayAdditionalDelay: 200 }"));
        using var play = Play(hurried, Scene(), Scene());
        // The first scene leaves after its own 200 ms, and the second falls back to the general
        // delay of 2000 ms. It is therefore due at about 2200 ms: still there at 2000, gone at
        // 2400.
        play.Advance(2000);
        Assert.Equal("scene2", play.SceneId);

        play.Advance(400);
        Assert.Equal("scene3", play.SceneId);
    }

    [Fact]
    public void A_held_key_fast_forwards_through_the_typing_as_far_as_the_next_choice()
    {
        static SceneDraft Slow() => Scene(Line("A long line").Typed(msPerLetter: 5000));
        // Typing one of these lines out would take 55 seconds, so passing three within 2 seconds
        // needs the fast-forward. The scene after the choice would reveal an overshoot.
        using var play = Play(Slow(), Slow(), Slow(), Slow().Named("choice").Staying(), Slow());
        play.Host.KeyDown(Key.Space);
        play.Advance(2000);

        Assert.Equal("choice", play.SceneId);
    }

    [Fact]
    public void A_held_key_stops_fast_forwarding_where_the_player_must_act_until_it_is_pressed_anew()
    {
        using var play = Play(
            Scene(Button("start").OnClick(GoTo("story"))).Named("title").Staying(),
            Scene(Line("Once")).Named("story"),
            Scene(Button("again").OnClick(Command("reload"))).Named("end").Staying());
        play.Click("start");
        play.Host.KeyDown(Key.Space);
        play.Host.Until(() => play.SceneId == "end");
        play.Advance(2000);
        Assert.Equal((false, false), (LoadingCycle.Singleton.Object.IsShown, play.Runner.IsQuickAutoplay));

        // A quick click goes down and up within one frame.
        play.Host.Loop.Input.MovePointer(HeadlessHost.CentreOf(play.Element("again").GetGameObject()));
        play.Host.Loop.Input.PressPointer();
        play.Host.Release();
        play.Host.Until(() => play.SceneId == "title");
        // The key has been down since before the reload. Waiting here proves that arriving at a
        // new scene does not resume the fast-forward by itself; the release and new press below
        // do.
        play.Advance(2000);
        Assert.Equal((false, false), (LoadingCycle.Singleton.Object.IsShown, play.Runner.IsQuickAutoplay));

        play.Host.KeyUp(Key.Space);
        play.Host.KeyDown(Key.Space);
        play.Advance(2000);
        Assert.Equal((true, true), (LoadingCycle.Singleton.Object.IsShown, play.Runner.IsQuickAutoplay));
    }

    [Fact]
    public void A_loop_of_ten_thousand_if_scenes_finishes()
    {
        // The count rises before the condition reads it, so passes 1 to 9,999 lead back to scene1
        // and pass 10,000 leads out.
        var loop = Scene().OfType("if").Jobs("before_create", Count, Leave("if").When("=${count}", "<", 10_000, "scene1").Else("scene2"));
        using var play = Game(loop, Scene(Line("Done"))).Variable("count", 0).Play();
        play.Host.Until(() => play.SceneId == "scene2");

        Assert.Equal("10000", play.Read("count"));
        // With ten thousand passes behind it, a small number of canvases, inactive ones included,
        // shows that the scenes were removed along the way.
        Assert.InRange(Stage.Scenes.FindAllByType<Stage.Drawing.Canvas>(includeInactive: true).Count(), 1, 60);
        Assert.Empty(play.Errors);
    }

    [Theory]
    [InlineData("before_create")]
    [InlineData("before_mount")]
    [InlineData("created_bind")]
    public void Scenes_that_lead_to_each_other_without_end_leave_the_frames_running(string list)
    {
        // Both scenes jump on while still being set up, and leave again while being torn down. If
        // all hops were made within one frame, Play or Step would not return. How many fit into a
        // frame is left open, so the test just asks for the count to have changed.
        SceneDraft Bounce(string to) => Scene(Line("Hop")).OfType("to").Jobs(list, Count, GoTo(to)).Jobs("before_destroy", Leave("to").Set("to", to));
        using var play = Game(Bounce("scene2"), Bounce("scene1")).Variable("count", 0).Play();
        var earlier = play.Read("count");
        play.Host.Step(3);

        Assert.NotEqual(earlier, play.Read("count"));
        Assert.Empty(play.Errors);
    }
}
