/*
 * Plays the packed sample game from the title to its endings, and the trial up to its last scene,
 * by clicks and keys alone. Choose clicks named elements, ReadUntil clicks through the text, and
 * HoldTo and FastForwardTo run on while the pointer or the space bar is held. The two sittings of
 * the first test share one data folder, so what the first one saves and unlocks is there for the
 * second.
 */
using Render.Components;
using Render.Popups;
using Stage.Drawing;
using Stage.Input;
using Stage.Text;
using Tests.Support;
using Tests.Support.Stories;

namespace Render.Tests.Samples;

/// <summary>Plays the sample game by the controls that a player has.</summary>
public sealed class SampleJourneyTests : IDisposable
{
    private const string English = "speak-1";
    private const string Chinese = "speak-2";

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("oru-journey-");

    [Fact]
    public void One_save_leads_to_both_endings_in_two_sittings()
    {
        ReachTheFirstEndingAndLeave();

        using var play = new Playthrough(PackedSamples.Game, data.FullName);
        // Only slot 2 was saved in the first sitting, so slot 1 answers with a message that has to
        // be dismissed before the other can be loaded.
        Choose(play, "continue", "load-1");
        Assert.Equal("Nothing has been saved here yet.", play.TextOf("words"));
        Choose(play, "dismiss");
        // The snapshot kept with a save is a fifth of the screen's width, 1920 / 5 = 384 pixels.
        Assert.Equal(1920 / 5, play.Element("snapshot-2").GetGameObject().GetInChildren<Image>()?.Picture?.Width);
        Assert.Matches(@"^\d{4}/\d\d/\d\d \d\d:\d\d", play.TextOf("time-2"));

        Choose(play, "load-2");
        // Loading brings back the scene, its variables and the sound that was playing, not just
        // the place in the story.
        Assert.Equal(("decision", "1"), (play.SceneId, play.Read("heardStory")));
        Assert.Equal(["audio/fog.wav"], Sounding());
        Choose(play, "choose-daybreak");
        FastForwardTo(play, "credits");

        Choose(play, "to-title", "gallery");
        Assert.True(IsShown(play, "memory-1"));
        // This memory was still hidden at the end of the first sitting; the ending just reached
        // has unlocked it. Replaying it starts at its first scene and leads back to the title.
        Choose(play, "memory-2");
        Assert.Equal("daybreak-1", play.SceneId);
        ReadUntil(play, "title");
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void The_trial_is_read_in_both_languages_up_to_the_pier()
    {
        using var play = new Playthrough(PackedSamples.Trial);
        Choose(play, Chinese, "settings", "music-up", "pace-fast", "close-settings", "start", "auto");
        // The story gets here without a click, because "auto" was chosen last.
        play.Host.Until(() => play.SceneId == "tea-time");
        Assert.Equal(("文伯", "0.7"), (play.TextOf("speaker"), play.Read("sys.env.music.1")));

        play.Host.Press(Key.Escape);
        Choose(play, "open-log");
        Assert.Contains(play.Element("lines").GetGameObject().GetAllInChildren<Label>(), row => row.Text == "那一盞不賣。");
        Choose(play, "close-log", "open-settings", "language-1");
        play.Host.Press(Key.Escape);
        // A change of language shows at once in the scene that is already open, in the buttons as
        // well as the story.
        Assert.Equal(("Auto", "Old Wen"), (play.TextOf("auto"), play.TextOf("speaker")));
        Choose(play, "choose-errand");
        play.Advance(milliseconds: 10_000);
        Assert.StartsWith("Old Wen drinks", play.ShownText);

        ReadUntil(play, "pier-1");
        Assert.Equal("The trial ends here", play.TextOf("thanks"));
        Assert.Empty(play.Errors);
    }

    public void Dispose() => data.Delete(recursive: true);

    private void ReachTheFirstEndingAndLeave()
    {
        using var play = new Playthrough(PackedSamples.Game, data.FullName);
        Choose(play, English, "start");
        HoldTo(play, "tea-time");
        Choose(play, "choose-tea");
        ReadUntil(play, "pier-2");
        // This scene gives way to the next by itself, so the test waits and does not click.
        play.Host.Until(() => play.SceneId == "pier-3");
        ReadUntil(play, "pier-5");
        Choose(play, "lantern");
        // The first click on the lantern only changes the line; a second is needed before the
        // story goes on.
        Assert.Equal("The wind takes it. Try another.", play.ShownText);
        Choose(play, "lantern");
        ReadUntil(play, "remember-story-1");
        ReadUntil(play, "decision");
        // The save is made at the decision, before an ending is chosen. That is what lets the
        // second sitting take the other choice from the same save.
        Choose(play, "scene_el_menu", "open-saves", "save-2", "close-saves", "resume", "choose-homecoming");
        ReadUntil(play, "homecoming-card");
        ReadUntil(play, "credits");

        Choose(play, "to-title", "gallery");
        Assert.Equal((true, false), (IsShown(play, "memory-1"), IsShown(play, "memory-2")));
        play.Host.Press(Key.Escape);
        Choose(play, "quit", "go");
        Assert.Equal(0, play.Host.ExitStatus);
        Assert.Empty(play.Errors);
    }

    private static bool IsShown(Playthrough play, string element) => play.Element(element).GetGameObject().IsShown;

    private static IEnumerable<string?> Sounding() =>
        App.Audios.OfType<KyAudio>().Where(audio => audio.IsSounding).Select(audio => audio.GetConfig().Url);

    /// <summary>Clicks one element after the other, leaving time for each screen to fade in.</summary>
    private static void Choose(Playthrough play, params string[] elements)
    {
        // The wait comes before each click and once more after the last, so two elements take
        // three seconds of game time.
        foreach (var element in elements)
        {
            play.Advance(milliseconds: 1000);
            play.Click(element);
        }

        play.Advance(milliseconds: 1000);
    }

    private static void ReadUntil(Playthrough play, string scene)
    {
        // The scene is checked before each click, so nothing is clicked if it is already there.
        // After 100 clicks the loop gives up, and the assertion names the scene where the story
        // stopped.
        for (var clicks = 0; clicks < 100 && play.SceneId != scene; clicks++)
        {
            play.Click();
            play.Advance(milliseconds: 300);
        }

        Assert.Equal(scene, play.SceneId);
    }

    /// <summary>Holds the pointer down: the ring fills, and the story runs on until the scene comes or the pointer is let go.</summary>
    private static void HoldTo(Playthrough play, string scene)
    {
        play.HoldDown();
        play.Advance(milliseconds: 1000);
        Assert.True(LoadingCycle.Singleton.Object.IsShown);
        play.Host.Until(() => play.SceneId == scene, limitMilliseconds: 10_000);
        play.LetGo();
        // Letting go must both hide the ring and end the quick play, or the steps that follow
        // would meet a story that is still running on.
        Assert.Equal((false, false), (LoadingCycle.Singleton.Object.IsShown, play.Runner.IsQuickAutoplay));
    }

    private static void FastForwardTo(Playthrough play, string scene)
    {
        play.Host.KeyDown(Key.Space);
        play.Host.Until(() => play.SceneId == scene, limitMilliseconds: 5000);
        play.Host.KeyUp(Key.Space);
    }
}
