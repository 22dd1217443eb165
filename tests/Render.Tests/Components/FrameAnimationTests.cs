/*
 * Checks how a frame animation repeats, pauses, stops and starts again. PlaySheet shows a sheet of
 * two frames with a button for each action, and a job adds 1 to the variable passes whenever a
 * pass ends. The tests click these buttons at chosen times and then read passes or the current
 * frame.
 */
using SkiaSharp;
using Stage.Drawing;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class FrameAnimationTests
{
    /// <summary>
    /// Unlike the repeat of a sound, this one counts the passes after the first: 0 gives one pass
    /// and 2 gives three.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "3")]
    public void It_plays_one_pass_more_than_it_repeats_and_rests_on_its_last_frame(int repeat, string passes)
    {
        using var play = PlaySheet($"repeat: {repeat}");

        play.Advance(milliseconds: 3000);

        Assert.Equal((passes, 1), (play.Read("passes"), Frame(play)));
    }

    [Fact]
    public void A_pause_holds_the_frame_until_it_is_resumed()
    {
        using var play = PlaySheet("interval: 500");

        play.Click("pause");
        // Longer than the interval of 500 ms, so the frame would have changed if the pause did not
        // hold it.
        play.Advance(milliseconds: 700);
        Assert.Equal(0, Frame(play));
        play.Click("resume");
        play.Advance(milliseconds: 500);

        Assert.Equal(1, Frame(play));
    }

    [Fact]
    public void A_stop_during_the_delay_cancels_the_start_and_a_later_play_waits_the_whole_delay()
    {
        using var play = PlaySheet("delay: 1000, repeat: 0");
        play.Advance(milliseconds: 500);

        play.Click("stop");
        Assert.True(play.Element("a").IsCompleted());
        play.Click("play");
        // With the 500 ms before the stop this makes 1400 ms, more than the delay of 1000 ms, so
        // passes stays 0 only if the delay began anew.
        play.Advance(milliseconds: 900);
        Assert.Equal("0", play.Read("passes"));
        play.Advance(milliseconds: 500);

        Assert.Equal("1", play.Read("passes"));
    }

    /// <summary>
    /// The sheet is red all over, so colour cannot tell the frames apart; the left edge of the
    /// region can, as 0 / 8 = 0 and 8 / 8 = 1. The result is null when the image has no region.
    /// </summary>
    private static int? Frame(Playthrough play) => play.Element("a").GetGameObject().Require<Image>().Region?.Left / 8;

    private static Playthrough PlaySheet(string settings)
    {
        var animation = Element("animation", "a").At(0, 0, 100, 100)
            .With($"url: 'sheet.png', animation: {{{settings}}}")
            .With("config: { frames: { a: { frame: { x: 0, y: 0, w: 8, h: 16 } }, b: { frame: { x: 8, y: 0, w: 8, h: 16 } } } }")
            .On("eachcomplete", Write("passes", "=${passes}+1"));
        string[] actions = ["play", "pause", "resume", "stop"];
        var buttons = actions.Select((action, row) => Button(action, row).OnClick(Change("a", "", action)));
        return Game(Scene([animation, .. buttons]).Staying()).Variable("passes", 0).Picture("sheet.png", SKColors.Red).Play();
    }
}
