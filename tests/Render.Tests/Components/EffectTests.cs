/*
 * Checks what effects do to an element while they run, when they end, and when a click, a job, a
 * render or a new scene comes between. PlayOnPicture gives the effects to a single picture, while
 * tests about typing play a line of text instead. Each test moves time by a chosen amount and then
 * reads the element's Rect, its Group's Alpha or the shown text. The expected numbers rest on a
 * picture that starts at (100, 100), is 200 wide and stands on a stage of 1920 by 1080.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class EffectTests
{
    /// <summary>
    /// Moves are added to the start of 100 and end on whole units: x 10.5 leads to 110. '50%' is
    /// half the stage's width, so 100 + 960 = 1060. scaleX is a width, so 400 on a picture 200 wide
    /// is a scale of 2. An angle of 90 reads as 270 because Rect turns the other way. Yoyo, shake
    /// and blink end where they began.
    /// </summary>
    [Theory]
    [InlineData("move", "tweenConfig: { props: { x: 10.5, y: 20 } }", 110, 120, 1, 1, 0, 1)]
    [InlineData("move", "tweenConfig: { props: { x: '50%' } }", 1060, 100, 1, 1, 0, 1)]
    [InlineData("move", "tweenConfig: { yoyo: true, props: { x: 50 } }", 100, 100, 1, 1, 0, 1)]
    [InlineData("scale", "scale: '50%'", 100, 100, 0.5f, 0.5f, 0, 1)]
    [InlineData("scale", "tweenConfig: { props: { scaleX: 400 } }", 100, 100, 2, 1, 0, 1)]
    [InlineData("rotate", "tweenConfig: { props: { angle: 90 } }", 100, 100, 1, 1, 270, 1)]
    [InlineData("FadeOut", "fromAlpha: 1, toAlpha: 0.25, tweenConfig: { delay: 200 }", 100, 100, 1, 1, 0, 0.25f)]
    [InlineData("shake", "intensity: 0.01", 100, 100, 1, 1, 0, 1)]
    [InlineData("blink", "toAlpha: 0", 100, 100, 1, 1, 0, 1)]
    public void What_an_effect_leaves_outlasts_later_renders(
        string kind, string settings, float left, float top, float scaleX, float scaleY, float rotation, float alpha)
    {
        using var play = PlayOnPicture(Effect(kind, 300).With(settings));
        play.Advance(milliseconds: 1000);

        // The longest case, 200 ms of delay and 300 ms of effect, is over by now, so this render
        // would put back the starting style if the result were not kept.
        play.Element("a").Render();

        var shown = play.Element("a").GetGameObject();
        // Left and top count from the stage's corner, Rect from its centre with y upwards: (110,
        // 120) becomes (-850, 420).
        Assert.Equal(
            (new Vector2(left - 960, 540 - top), new Vector2(scaleX, scaleY), rotation, alpha),
            (shown.Rect.Position, shown.Rect.Scale, shown.Rect.Rotation, shown.Require<Group>().Alpha));
    }

    [Fact]
    public void A_click_finishes_the_typing_and_a_fade_that_is_still_waiting()
    {
        var fading = Text("note", "Later").Effects(Effect("fadeOut", 500).After(5000).With("fromAlpha: 1, toAlpha: 0"));
        using var play = Play(Scene(Line("Hello there").Typed(msPerLetter: 100), fading), Scene(Line("Bye")));
        play.Advance(milliseconds: 300);
        Assert.InRange(play.ShownText.Length, 2, 8);

        // One click has to finish both effects, even the fade whose delay of 5000 ms has hardly
        // begun, without leaving for the scene that says 'Bye'.
        play.Click();

        Assert.Equal("Hello there", play.ShownText);
        Assert.Equal(0, play.Element("note").GetGameObject().Require<Group>().Alpha);
    }

    [Fact]
    public void The_end_of_one_effect_does_not_throw_another_back()
    {
        using var play = PlayOnPicture(Effect("move", 1000).To("x", 500), Effect("fadeIn", 300).With("toAlpha: 1"));
        var rect = play.Element("a").GetGameObject().Rect;
        List<float> lefts = [];

        // Each frame is recorded because a throw back at the end of the fade, about 300 ms in,
        // could last one frame and be gone by the end. The list equals its sorted self only if the
        // picture never moved left.
        for (var frame = 0; frame < 60; frame++)
        {
            play.Host.Step();
            lefts.Add(rect.Position.X + 960);
        }

        Assert.Equal(lefts.Order(), lefts);
        Assert.Equal(600, lefts[^1]);
    }

    [Fact]
    public void A_flipped_picture_stays_flipped_on_its_way_to_a_width()
    {
        var picture = Image("a", "red.png").With("style: { flipX: true }").Effects(Effect("scale", 1000).To("scaleX", 400));
        using var play = Game(Scene(picture).Staying()).Picture("red.png", SKColors.Red).Play();

        play.Advance(milliseconds: 500);

        // Halfway to a width of 400 the scale lies between 1 and 2; the minus sign is the flip,
        // which the effect must keep.
        Assert.InRange(play.Element("a").GetGameObject().Rect.Scale.X, -2, -1.2f);
    }

    /// <summary>
    /// The words have 20 characters: at 50 ms each they take 1000 ms, while typewriter2 spreads
    /// them over its duration of 500 ms. The checks fall 100 ms before and 100 ms after that time.
    /// </summary>
    [Theory]
    [InlineData("typewriter", 50, 0, 1000)]
    [InlineData("typewriter1", 50, 0, 1000)]
    [InlineData("typewriter2", 0, 500, 500)]
    public void A_typewriter_takes_its_delay_for_each_letter_or_its_duration_for_all(
        string kind, int delay, int duration, int milliseconds)
    {
        const string words = "Twenty letters here.";
        using var play = Play(Scene(Line(words).Effects(Effect(kind, duration).After(delay))).Staying());

        play.Advance(milliseconds: milliseconds - 100);
        Assert.NotEqual(words, play.ShownText);
        play.Advance(milliseconds: 200);

        Assert.Equal(words, play.ShownText);
    }

    [Fact]
    public void Words_that_a_job_puts_in_are_not_typed_over()
    {
        var scene = Scene(Line("A long first thought").Typed(msPerLetter: 50), Button("b").OnClick(Change(LineId, "text: 'No'")));
        using var play = Play(scene.Staying());

        play.Click("b");
        // Typing the first 20 characters would take 1000 ms, so an effect that still ran would
        // have written over 'No' by now.
        play.Advance(milliseconds: 2000);

        Assert.Equal("No", play.ShownText);
    }

    [Fact]
    public void An_endless_effect_ends_with_its_scene()
    {
        var swaying = Image("a", "red.png").Effects(Effect("move", 300).To("x", 50).With("tweenConfig: { repeat: -1 }"));
        using var play = Game(Scene(swaying), Scene(Line("Next"))).Picture("red.png", SKColors.Red).Play();
        // Kept before the click, since the picture belongs to the scene that the click ends.
        var rect = play.Element("a").GetGameObject().Rect;
        play.Click();
        var left = rect.Position;

        play.Advance(milliseconds: 100);

        Assert.Equal(("Next", left), (play.ShownText, rect.Position));
    }

    [Fact]
    public void An_endless_effect_that_a_job_gives_again_takes_the_place_of_the_one_before()
    {
        const string sway = "effects: [{ type: 'animate', for: 'move', tweenConfig: { duration: 300, repeat: -1, props: { x: 50 } } }]";
        var again = Change("a", sway).After(100).Set("repeat", -2);
        using var play = Game(Scene(Image("a", "red.png")).Staying().Mounted(again)).Picture("red.png", SKColors.Red).Play();
        var rect = play.Element("a").GetGameObject().Rect;

        // The job gives the endless effect again and again during this time; if the earlier ones
        // stayed, the count would grow far beyond 2. The comparison of positions then shows that
        // the newest still moves the picture.
        play.Advance(milliseconds: 10_000);
        var left = rect.Position.X;
        play.Advance(milliseconds: 50);

        // The newest, and the one that it replaced, which goes at the next prune.
        Assert.InRange(play.Runner.PlayingAnimations, 1, 2);
        Assert.NotEqual(left, rect.Position.X);
    }

    private static Playthrough PlayOnPicture(params EffectDraft[] effects) =>
        Game(Scene(Image("a", "red.png").Effects(effects)).Staying()).Picture("red.png", SKColors.Red).Play();
}
