/*
 * Checks the video element in headless stories: counting of passes, jobs, subtitles, the viewer's
 * controls, handover between scenes and clips that cannot be played. PlayClip builds a game around
 * a generated clip with subtitles and steps the host a little before a test begins. Tests advance
 * time or click, then read the VideoPlayer, the labels on the stage, or the frame number that the
 * clip carries in its colours. The clip lasts three seconds and shows ten frames a second, on
 * which the expected numbers rest.
 */
using System.Buffers.Binary;
using System.Numerics;
using Render.Models;
using Render.Models.Db;
using Stage.Text;
using Stage.Video;
using Tests.Support;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class VideoElementTests
{
    /// <summary>
    /// The two cues overlap from 1.0 to 2.0 s. The translation keys count lines from 0, so
    /// content.1 is 'Two', while content.9 points at no line and must do no harm. 'ZH_TW' has to
    /// match the locale zh-TW.
    /// </summary>
    private const string Subtitles = """
        [{ start: '00:00:00,500', end: '00:00:02,000', content: ['One', 'Two'],
           t: [{ lang: 'ZH_TW', key: 'content.1', value: '二' }, { lang: 'zh-TW', key: 'content.9', value: '九' }] },
         { start: '00:00:01,000', end: '00:00:02,500', content: ['Three'] }]
        """;

    /// <summary>
    /// In 10 s a three-second clip ends at 3, 6 and 9 s. With a delay of 1 s and pauses of 2 s the
    /// passes end at 4 and 9 s, and the third would end at 14 s, so it does not complete.
    /// </summary>
    [Theory]
    [InlineData("repeat: 0", 1, 1)]
    [InlineData("repeat: 2", 3, 1)]
    [InlineData("", 3, 0)]
    [InlineData("repeat: 2, delay: 1000, repeatDelay: 2000", 2, 0)]
    [InlineData("autoplay: false", 0, 0)]
    public void It_plays_once_more_than_it_repeats(string settings, int plays, int completions)
    {
        using var play = PlayClip(Scene(Clip(settings)));
        var seen = (Plays: 0, Completions: 0);
        play.Element("clip").OnEachComplete = () => seen.Plays++;
        play.Element("clip").OnComplete = () => seen.Completions++;

        play.Advance(milliseconds: 10_000);

        Assert.Equal((plays, completions), seen);
    }

    /// <summary>
    /// With repeat -1 the pass is counted but no completion follows; with repeat 0 that same pass
    /// completes the element. In both cases the player then stands still.
    /// </summary>
    [Theory]
    [InlineData("repeat: -1", 0)]
    [InlineData("repeat: 0", 1)]
    public void A_clip_played_by_its_own_button_counts_its_pass_but_repeats_only_for_the_game(string settings, int completions)
    {
        using var play = PlayClip(Scene(Clip($"mode: 'video', autoplay: false, {settings}")));
        var seen = (Plays: 0, Completions: 0);
        play.Element("clip").OnEachComplete = () => seen.Plays++;
        play.Element("clip").OnComplete = () => seen.Completions++;

        // The controls appear on a click on the clip, so this must come before playBtn can be
        // found.
        play.Host.Click(new Vector2(20, Stage.Screen.Height - 20));
        play.Host.Click("playBtn");
        play.Advance(milliseconds: 10_000);

        Assert.Equal((1, completions), seen);
        Assert.False(Player(play).IsPlaying);
    }

    /// <summary>
    /// The first case claims a length of 2e12 seconds, which the progress display cannot show; the
    /// second has a null among a cue's translations.
    /// </summary>
    [Theory]
    [InlineData("/long.webm", "[]", "Error updating video progress bar and time text: ")]
    [InlineData("/clip.mp4", "[{ start: '00:00:00,000', end: '00:00:09,000', content: ['One'], t: [null] }]", null)]
    public void A_spoilt_length_is_logged_once_an_empty_subtitle_translation_is_passed_over_and_the_scene_runs_on(
        string url, string cues, string? line)
    {
        using var play = Game(Scene(Clip($"url: '{url}', mode: 'video'")).Staying())
            .With($"appMaterials: [{{ upload: {{ path: '{url}', meta: {{ subtitleList: {cues} }} }} }}]")
            .Asset("clip.mp4", GeneratedClip.Bytes()).Asset("long.webm", WithLength(GeneratedClip.Bytes("webm"), seconds: 2e12))
            .Play();

        play.Advance(milliseconds: 2000);

        // Errors are cut to the length of the expected beginning before they are compared, so a
        // second error fails the test. With no line expected, any error at all does.
        Assert.Equal(line is null ? [] : [line], play.Errors.Select(error => error[..Math.Min(error.Length, line?.Length ?? 0)]));
        Assert.True(Player(play).Time > 1);
    }

    [Fact]
    public void Jobs_start_it_at_a_time_even_while_it_is_being_opened_and_pause_and_resume_it()
    {
        // The mounted job sets the time and starts the clip while it is still being opened. 1500
        // ms at ten frames a second is frame 15, and one more may have passed.
        using var play = PlayClip(Scene(
            Clip("autoplay: false"),
            Button("pause").OnClick(Change("clip", "", "pause")),
            Button("resume", 1).OnClick(Change("clip", "", "resume"))).Staying()
            .Mounted(Change("clip", "currentTime: 1500", "play")));
        Assert.InRange(ShownFrame(play), 15, 16);

        play.Click("pause");
        var paused = ShownFrame(play);
        play.Advance(milliseconds: 1000);
        Assert.Equal(paused, ShownFrame(play));

        play.Click("resume");
        play.Advance(milliseconds: 500);
        // Half a second is five frames; the click may add one.
        Assert.InRange(ShownFrame(play) - paused, 5, 6);
    }

    [Fact]
    public void A_stop_cancels_a_delayed_start_and_the_next_start_takes_the_players_volume()
    {
        using var play = PlayClip(Scene(Clip("delay: 500, volume: 0.5")));

        // Stopped inside the 500 ms delay, so the start that was waiting must not come in the
        // second that follows.
        play.Element("clip").Invoke("stop", new());
        play.Advance(milliseconds: 1000);
        Assert.Equal(0, Player(play).Time);

        // The player's setting is multiplied by the clip's own volume: 0.6 * 0.5 = 0.3. It is
        // changed before the start, which is when it must be picked up.
        Db.Set("sys.env.video.1", 0.6);
        play.Element("clip").Invoke("play", new());
        play.Advance(milliseconds: 1000);
        Assert.Equal((true, 0.3f), (Player(play).IsPlaying, Player(play).Volume));
    }

    [Fact]
    public void Overlapping_subtitles_show_together_with_their_lines_translated()
    {
        using var play = PlayClip(Scene(Clip("repeat: 0")));
        // Set when the clip is already there, so the translation has to be chosen as the cue is
        // shown.
        I18n.SetLocale("zh-TW");

        // At 1.5 s both cues are due. The next 1300 ms lead to 2.8 s, after the last cue but
        // before the clip's end, so the label is hidden by its cue and not by the end of the clip.
        play.Advance(milliseconds: 1500);
        var label = HeadlessHost.Shown("TextSubtitle").Require<Label>();
        Assert.Equal(("One\n二\nThree", 20), (label.Text, label.FontSize));

        play.Advance(milliseconds: 1300);
        Assert.False(label.IsShown);
    }

    [Fact]
    public void A_click_shows_the_controls_which_pause_jump_and_replay()
    {
        using var play = PlayClip(Scene(Clip("mode: 'video', repeat: 0")), Scene());
        // A spot on the screen away from the buttons, so that a click there reaches the clip's own
        // handler.
        var corner = new Vector2(20, Stage.Screen.Height - 20);
        play.Advance(milliseconds: 1000);

        play.Host.Click(corner);
        Assert.Equal(new Vector2(0, -520), HeadlessHost.Shown("timeText").Rect.Position);
        play.Host.Click("pauseBtn");
        // Rewinding while paused must keep the pause, which is why the frame is still 0 after half
        // a second.
        play.Host.Click("rewindBtn");
        play.Advance(milliseconds: 500);
        Assert.Equal(0, ShownFrame(play));

        play.Host.Click("playBtn");
        // Skipping jumps to the end, and with repeat 0 that completes the element.
        play.Host.Click("skipBtn");
        play.Advance(milliseconds: 200);
        Assert.Equal("00:00:03 / 00:00:03", HeadlessHost.Shown("timeText").Require<Label>().Text);
        Assert.True(play.Element("clip").IsCompleted());

        // Playing from the end begins again at the start, so half a second later about frame 5 is
        // shown. The clicks on the clip have not moved the story on, although a second scene
        // waits.
        play.Host.Click("playBtn");
        play.Host.Click(corner);
        play.Advance(milliseconds: 500);
        Assert.InRange(ShownFrame(play), 4, 7);
        Assert.Equal(("scene1", null), (play.SceneId, Stage.Scenes.Find("pauseBtn")));
    }

    [Fact]
    public void Handed_over_it_plays_on_and_it_ends_with_the_last_scene_that_shows_it()
    {
        using var play = PlayClip(Scene(Clip("handoffKey: 'k'")), Scene(Clip("handoffKey: 'k'")), Scene());
        var player = Player(play);
        play.Advance(milliseconds: 1000);

        play.Click();
        play.Advance(milliseconds: 500);
        // The very same player serves the second scene, and its time runs on: 1000 and 500 ms make
        // frame 15, with a few more for the click.
        Assert.Equal(("scene2", player), (play.SceneId, Player(play)));
        Assert.InRange(ShownFrame(play), 15, 18);

        // The third scene has no clip, so nothing takes the player over and it is destroyed.
        play.Click();
        Assert.True(player.IsDestroyed);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_story_gets_past_a_broken_clip_that_it_waits_for_and_a_missing_one_that_covers_it()
    {
        // The first scene moves on through the clip's "complete" event, so a clip that cannot be
        // opened must raise it too. The second clip covers the screen, and the click has to get
        // past it to reach scene3.
        using var play = PlayClip(
            Scene(Clip("url: 'broken.mp4', repeat: 0").On("complete", GoTo("scene2"))).Staying(),
            Scene(Clip("url: 'missing.mp4', mode: 'video'").At(0, 0, 1920, 1080)),
            Scene());

        play.Click();

        Assert.Equal("scene3", play.SceneId);
        Assert.Equal(2, play.Errors.Count(error => error.Contains("Cannot play the video", StringComparison.Ordinal)));
    }

    /// <summary>A copy of a WebM clip that claims another length, in its milliseconds, as a spoilt file may.</summary>
    private static byte[] WithLength(byte[] webm, double seconds)
    {
        byte[] copy = [.. webm], durationOfEightBytes = [0x44, 0x89, 0x88];
        // The clip must contain this pattern; the eight bytes right after it hold the length as a
        // big-endian double and are overwritten in place, so the file keeps its size.
        var at = copy.AsSpan().IndexOf(durationOfEightBytes) + durationOfEightBytes.Length;
        BinaryPrimitives.WriteDoubleBigEndian(copy.AsSpan(at), seconds * 1000);
        return copy;
    }

    /// <summary>
    /// The point (100, 100) lies inside the clip's box, and GeneratedClip turns its colour back
    /// into a frame number.
    /// </summary>
    private static int ShownFrame(Playthrough play) => GeneratedClip.FrameOf(play.ColorAt(100, 100));

    private static VideoPlayer Player(Playthrough play) => play.Element("clip").GetGameObject().Require<VideoPlayer>();

    /// <summary>
    /// The settings come last, so a url among them replaces the usual clip.
    /// </summary>
    private static ElementDraft Clip(string settings) =>
        Element("video", "clip").Set("url", "/clip.mp4").At(0, 0, 960, 540).With(settings);

    private static Playthrough PlayClip(params SceneDraft[] scenes)
    {
        var play = Game(scenes)
            .With($"appMaterials: [{{ upload: {{ path: '/clip.mp4', meta: {{ subtitleList: {Subtitles} }} }} }}]")
            .Asset("clip.mp4", GeneratedClip.Bytes()).Asset("broken.mp4", [1, 2, 3])
            .Play();
        // Lets the clip be opened and the mounted jobs take effect; some tests read a frame or
        // swap handlers straight afterwards.
        play.Host.Step(4);
        return play;
    }
}
