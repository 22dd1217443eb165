/*
 * Checks the system commands that scenes run as jobs: settings, volume, restarting and the
 * gallery, along with the audio jobs. A command is drafted with its arguments as loose JSON, runs
 * when its scene mounts or a button is clicked, and is judged by what it leaves in the sys
 * variables, the audio sources or the scene reached.
 */
using Stage.Audio;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class SysCommandTests
{
    /// <summary>
    /// The gallery has this one entry, so the position 1 and this id must lead to the same unlock
    /// flag.
    /// </summary>
    private const string CgUuid = "0b8e5c2a-1d3f-4a6b-8c7d-9e0f1a2b3c4d";

    /// <summary>
    /// Arguments may be expressions: with level 4, =4*2 is stored as 8. Some rows pin what a
    /// command leaves alone: a resolution of type 2 keeps 1920, and delay does not touch the
    /// additional delay of 2000.
    /// </summary>
    [Theory]
    [InlineData("cgOpen", "open: 1", "cg", "1")]
    [InlineData("Checkpoint", "checkpoint: '=${level}*2'", "checkpoint", "8")]
    [InlineData("voice", "volume: 0.25", "voice", "0.25")]
    [InlineData("sound", "", "sound", "0.6")]
    [InlineData("resolution", "width: 1280", "resolutionWidth", "1280")]
    [InlineData("resolution", "type: 2, width: 1280", "resolutionWidth", "1920")]
    [InlineData("autoplay", "delay: 50", "autoplayDelay", "50")]
    [InlineData("autoplay", "delay: 50", "autoplayAdditionalDelay", "2000")]
    [InlineData("playtime", "playtime: 3000000", "playtime", "3000000")]
    public void A_command_writes_its_setting(string command, string args, string setting, string expected)
    {
        using var play = Play(Scene().With("props: { level: { default: 4 } }").Mounted(Command(command, args)));
        play.Host.Step();

        Assert.Equal(expected, play.Read($"sys.env.{setting}.1"));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_command_in_the_wrong_case_is_reported_and_does_nothing()
    {
        // The message names Cgopen: the first letter is raised and the rest kept. That is why both
        // Checkpoint and voice are found, while a wrong letter further in is not.
        using var play = Play(Scene().Mounted(Command("cgopen", "open: 1")));

        Assert.Equal("0", play.Read("sys.env.cg.1"));
        Assert.EndsWith("Not support sys command Cgopen", Assert.Single(play.Errors));
        Assert.Contains("KySysSubjob(Render.Scenes.Jobs.SysJob.Subjobs.KySysDefaultSubjob) not found.", play.Host.LogLines);
    }

    [Theory]
    [InlineData("", 0.2f)]
    [InlineData("volume: 0.5", 0.1f)]
    public void A_volume_change_is_heard_at_once_and_outlasts_a_repeat(string ownVolume, float expected)
    {
        // The heard volume is the setting times the volume of the element: 0.2 alone, or 0.2 * 0.5
        // = 0.1. The second command sets another kind of audio and must leave the music as it is.
        var scene = Scene(
            Audio("music", "theme", "tone.wav").With(ownVolume),
            Button("quieter").OnClick(Command("music", "volume: 0.2"), Command("sound", "volume: 1")));
        using var play = Game(scene).Sound("tone.wav", 500).Play();
        play.Click("quieter");
        var source = Assert.Single(Stage.Scenes.FindAllByType<AudioSource>());
        Assert.Equal(expected, source.Volume, 0.001f);

        // The tone lasts 500 ms, so 1200 ms take it past its end twice. The same source is checked
        // again, which would reveal a volume reset on repeating.
        play.Advance(1200);
        Assert.Equal(expected, source.Volume, 0.001f);
    }

    [Fact]
    public void Audio_jobs_reach_sounds_that_an_earlier_scene_started_and_can_start_one_before_it_is_made()
    {
        static JobDraft Sounds(string action, string name) => Job("audio").Set("action", action).Add($"payload.{action}", name);
        static int Playing() => Stage.Scenes.FindAllByType<AudioSource>().Count(source => source.IsPlaying);
        // The job runs before the scene is mounted and names a sound that does not start by
        // itself, so hearing it proves that the request is kept until the sound exists.
        var first = Scene(Audio("music", "theme", "tone.wav").With("autoplay: false")).Jobs("before_mount", Sounds("playList", "theme"));
        using var play = Game(
                first,
                Scene().Mounted(Sounds("pauseList", "theme")),
                Scene().Mounted(Sounds("resumeList", "theme")),
                Scene().Mounted(Sounds("stopTypeList", "voice")),
                Scene().Mounted(Sounds("stopTypeList", "music")))
            .Sound("tone.wav", 5000)
            .Play();

        var heard = new List<int>();
        for (var scene = 0; scene < 5; scene++)
        {
            play.Advance(100);
            heard.Add(Playing());
            play.Click();
        }

        // In turn the scenes start, pause, resume, stop voices and stop music. Stopping voices
        // leaves the music running, hence the second 1 in a row. The tone of 5000 ms outlasts the
        // loop, so silence comes from the jobs.
        Assert.Equal([1, 0, 1, 1, 0], heard);
    }

    [Theory]
    [InlineData("reload", "")]
    [InlineData("language", "code: 'zh-TW'")]
    public void Reloading_or_choosing_in_the_language_overlay_starts_again_with_fresh_variables(string command, string args)
    {
        var overlay = Scene(Button("choose").OnClick(Command(command, args))).Staying();
        // Writing 5 makes a reset to 0 visible. The first scene closes the language overlay on
        // every start, including the first, when it is not open yet.
        var story = Game(Scene().Jobs("before_create", Close("language")), Scene().Mounted(Write("coins", "5"), Open("language")));
        using var play = story.Overlay("language", overlay).Variable("coins", 0).Play();
        play.Click();
        play.Click("choose");

        Assert.Equal(("scene1", "0"), (play.SceneId, play.Read("coins")));
        Assert.Empty(play.OpenOverlays);
    }

    [Theory]
    [InlineData("1")]
    [InlineData(CgUuid)]
    public void A_gallery_entry_unlocks_by_being_played_ends_on_a_click_and_can_be_locked_again(string key)
    {
        var gallery = Scene(
            Button("view").OnClick(Command("cg", $"key: '{key}'")),
            Button("lock", row: 1).OnClick(Command("emptyCg", $"key: '{key}'")));
        // The entry stays on clicks like the gallery does, but a click still ends it and returns
        // to scene1.
        using var play = Game(gallery.Staying()).Cg(CgUuid, Scene(Line("A memory")).Staying()).Play();
        play.Click("view");
        Assert.Equal(("A memory", "True"), (play.ShownText, play.Read("sys.cg.unlock.1")));

        play.Click();
        play.Click("lock");
        Assert.Equal(("scene1", "False"), (play.SceneId, play.Read("sys.cg.unlock.1")));
    }

    [Fact]
    public void The_jobs_after_a_gallery_entry_lead_on_from_its_last_scene()
    {
        // The condition a = a holds, so the jump inside the if job runs once the entry ends. Its
        // target differs from the scene that opened the entry, so a plain return would fail the
        // test.
        using var play = Game(Scene(Button("view").OnClick(Command("cg", "key: 1"))), Scene().Named("gallery"))
            .Cg(CgUuid, Scene())
            .Add("app.meta.render.cgPlayback.postCgPlayback.jobs", Job("if").When("a", "=", "a", GoTo("gallery")).Json)
            .Play();
        play.Click("view");
        play.Click();

        Assert.Equal("gallery", play.SceneId);
    }
}
