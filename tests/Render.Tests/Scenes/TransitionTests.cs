/*
 * Plays one- to seven-scene stories and checks how scenes hand over to each other, mostly by the
 * colour of single pixels. A test drafts scenes with effects in their jobs or in their own effect
 * list, plays them, then moves the story with clicks and time with Advance. Since the scenes are
 * plain red or blue, a mixed, missing or leftover colour shows which scene, effect or scale is on
 * the stage. Times in the tests are chosen just before or just after an effect's end.
 */
using SkiaSharp;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class TransitionTests
{
    private static SceneDraft Red => Scene(Background("red.png"));

    private static SceneDraft Blue => Scene(Background("blue.png"));

    /// <summary>
    /// Both pictures are registered whichever scenes are passed. Scenes get their ids from their
    /// order, so the first argument is scene1 and the third scene3.
    /// </summary>
    private static Playthrough Show(params SceneDraft[] scenes) =>
        Game(scenes).Picture("red.png", SKColors.Red).Picture("blue.png", SKColors.Blue).Play();

    [Fact]
    public void A_scene_fades_in_from_nothing_and_takes_no_click_until_it_has()
    {
        using var play = Show(Red.Jobs("before_mount", Transition(Effect("fadeIn", 2000))), Blue);
        // This click falls at the start of the 2000 ms fade and must be dropped. The red value
        // must already be above 0, so the fade has begun, but at 80 of 255 at most it is far from
        // done.
        play.Click();
        Assert.Equal("scene1", play.SceneId);
        Assert.InRange(play.ColorAt(960, 540).Red, 1, 80);

        play.Advance(2000);
        Assert.Equal(SKColors.Red, play.ColorAt(960, 540));
        play.Click();
        Assert.Equal("scene2", play.SceneId);
    }

    [Fact]
    public void A_leaving_scene_fades_out_above_the_next_one_also_across_an_if_scene()
    {
        // The condition compares a with itself, so the fork holds and leads to scene3, the blue
        // one. The fork has no picture of its own, and the fade-out has to outlive its passing.
        var fork = Scene().OfType("if").Jobs("before_create", Leave("if").When("a", "=", "a", "scene3"));
        using var play = Show(Red.Jobs("before_destroy", Transition(Effect("fadeOut", 1000))), fork, Blue);
        // The runner is taken before the click, because afterwards the playthrough has moved on
        // and the leaving scene could not be checked for destruction.
        var leaving = play.Runner;
        play.Click();
        play.Advance(300);
        var between = play.ColorAt(960, 540);
        Assert.True(between is { Red: > 40, Blue: > 10 }, $"Both scenes should show, but the colour is {between}.");

        // 300 + 800 ms is past the 1000 ms fade, so the red scene must be gone from the picture
        // and destroyed.
        play.Advance(800);
        Assert.Equal(SKColors.Blue, play.ColorAt(960, 540));
        Assert.True(leaving.IsDestroyed);
    }

    [Fact]
    public void Transitions_that_are_switched_off_or_unknown_do_not_hold_the_story_up()
    {
        static JobDraft Off(string kind) => Transition(Effect(kind, 100)).With("isActive: false");
        using var play = Show(
            Red.Jobs("before_mount", Transition(Effect("swirl", 100))).Jobs("before_destroy", Off("fadeOut")),
            Blue.Jobs("before_mount", Off("fadeIn")));
        // No time is advanced after the click. Blue must show at once, so a switched-off fade of
        // 100 ms may not delay either side of the change.
        play.Click();

        Assert.Equal(SKColors.Blue, play.ColorAt(960, 540));
    }

    [Fact]
    public void Entries_that_are_no_effect_pack_or_prop_are_left_out()
    {
        // Nulls, empty texts and a number stand where an effect, a prop or a pack belongs. The
        // leaving scene also keeps one valid fade among them, so the 200 ms below let that 100 ms
        // fade run out.
        var game = Game(
                Red.Add("effects", null!, "").With("props: { none: null, blank: '' }")
                    .Jobs("before_destroy", Transition(Effect("fadeOut", 100)).Add("effects", null!, "")),
                Blue.Jobs("before_mount", Transition().Add("effects", "", null!)))
            .Picture("red.png", SKColors.Red).Picture("blue.png", SKColors.Blue).With("app: { packs: [null, '', 1] }");
        using var play = game.Play();
        play.Click();
        play.Advance(200);

        Assert.Equal(SKColors.Blue, play.ColorAt(960, 540));
        Assert.Empty(play.Host.Crashes);
    }

    [Fact]
    public void A_flash_covers_the_scene_after_its_delay_and_fades_away()
    {
        using var play = Show(Red.Add("effects", Effect("flash", 2000).After(500).Set("flashColor", "#00ff00").Json));
        Assert.Equal(SKColors.Red, play.ColorAt(960, 540));

        // The flash waits 500 ms, so before that the scene is plain red and now the green is near
        // its strongest. It lasts 2000 ms more, which the next advance covers exactly.
        play.Advance(500);
        Assert.InRange(play.ColorAt(960, 540).Green, 200, 255);
        play.Advance(2000);
        Assert.Equal(SKColors.Red, play.ColorAt(960, 540));
    }

    [Fact]
    public void A_zoom_scales_the_content_and_a_shake_ends_where_it_began()
    {
        using var play = Show(Red.Mounted(Transition(Effect("zoomOut", 200).To("zoom", 0.5), Effect("shake", 1000).Set("intensity", 0.01))));
        var content = play.Runner.SubGameObject!.Rect;
        // At 300 ms the 200 ms zoom is over while the 1000 ms shake still runs, so any offset
        // comes from the shake.
        play.Advance(300);
        Assert.InRange(content.Position.Length(), 0.001f, 30);

        play.Advance(1000);
        Assert.Equal(0, content.Position.Length());
        // Half size about the centre of the 1920 wide stage leaves content from x = 480 to 1440.
        // So 500 is still red and 460 lies just outside.
        Assert.Equal((255, 0), (play.ColorAt(500, 540).Red, play.ColorAt(460, 540).Red));
    }

    [Fact]
    public void The_effects_and_timers_of_a_scene_end_with_it()
    {
        // Each effect lasts 5000 ms, but the test runs for 6 × 300 = 1800 ms, so they can't end by
        // themselves. The checkpoint is due at 1000 ms, within the test, and must still not be
        // written.
        var restless = Red
            .Add("effects", [Effect("fadeOut", 5000), Effect("flash", 5000).Set("flashColor", "#ffffff"), Effect("scale", 5000).To("zoom", 0.1)])
            .Mounted(Command("checkpoint", "checkpoint: 1").After(1000));
        using var play = Show([restless, .. Enumerable.Range(0, 6).Select(_ => Blue)]);
        for (var scene = 0; scene < 6; scene++)
        {
            play.Click();
            play.Advance(300);
            // A corner is read because a scale to 0.1 carried over to a later scene would uncover
            // it, while the centre would stay blue.
            Assert.Equal(SKColors.Blue, play.ColorAt(20, 20));
        }

        Assert.Equal("0", play.Read("sys.env.checkpoint.1"));
    }

    [Fact]
    public void An_element_job_whose_time_comes_during_the_fade_in_is_not_lost()
    {
        // The change is due at 200 ms, inside the 500 ms fade. At 600 ms both are over, and the
        // new text must be there.
        using var play = Play(Scene(Line("Old")).Jobs("before_mount", Change(LineId, "text: 'New'").After(200), Transition(Effect("fadeIn", 500))));
        play.Advance(600);

        Assert.Equal("New", play.ShownText);
    }

    [Theory]
    [InlineData("rain", true)]
    [InlineData("snow", false)]
    public void An_animation_runs_on_into_a_scene_that_has_its_hand_over_key(string nextKey, bool isAdopted)
    {
        static SceneDraft Weather(string id, string key) => Scene(Element("animation", id).Set("handoffKey", key));
        using var play = Play(Weather("first", "rain"), Weather("second", nextKey));
        // The object is fetched before the click so that it can be compared by reference with the
        // one the second scene uses. With equal keys it is the same object and still shown; with
        // different keys it is neither.
        var first = play.Element("first").GetGameObject();
        play.Click();

        Assert.Equal(isAdopted, play.Element("second").GetGameObject() == first);
        Assert.Equal(isAdopted, first.IsShown);
    }
}
