/*
 * Checks saving to a slot and loading it again, with real files in a temporary folder. StartAtMenu
 * plays to the scene named coins and opens the menu over it, where a test clicks act to run its
 * jobs. A test that loads then disposes that run and calls Start on the same folder, so what comes
 * back has to come from the files. Saving takes some time, which is why most tests advance the
 * clock before looking at the result.
 */
using Newtonsoft.Json.Linq;
using Render.Models.Db;
using SkiaSharp;
using Stage;
using Stage.Input;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so a folder is shared by the
    /// runs within one case but not between cases.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("oru-saves-").FullName;

    private static JobDraft Save => Command("save", "key: 3");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_slot_brings_back_the_scene_the_variables_the_log_and_the_music_in_a_later_run()
    {
        using (var earlier = StartAtMenu(Save))
        {
            earlier.Click("act");
            earlier.Advance(600);
        }

        using var play = Start();
        play.Click("load");

        // The scene adds a coin in before_mount, so 1 and not 2 shows that loading does not count
        // that job twice. The two log entries are the lines Start and 1 coins. Of the two tones
        // the music returns, the sound does not.
        Assert.Equal(("1 coins", "2"), (play.ShownText, play.Read("sys.game_log./count")));
        Assert.Equal(["theme"], App.Audios.Select(audio => audio.GetId()));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_slot_with_a_hole_in_its_list_of_sounds_still_brings_back_its_music()
    {
        using (var earlier = StartAtMenu(Save))
        {
            earlier.Click("act");
            earlier.Advance(600);
            // The hole goes into a copy, in front of the music entry, and is stored with Set. The
            // save was already written by now, so the changed data needs its own Save to reach the
            // next run.
            var sounds = (JArray)Db.Get("sys.save.sounds.3")!.DeepClone();
            sounds.Insert(0, JValue.CreateNull());
            Db.Set("sys.save.sounds.3", sounds);
            LocalDb.Singleton.Save("sys");
        }

        using var play = Start();
        play.Click("load");

        Assert.Equal("1 coins", play.ShownText);
        Assert.Equal(["theme"], App.Audios.Select(audio => audio.GetId()));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void The_picture_of_a_slot_is_a_fifth_of_the_screen_and_shows_the_scene_without_the_menu()
    {
        using var play = StartAtMenu(Save);
        play.Click("act");
        play.Advance(600);

        using var picture = SKBitmap.Decode(Convert.FromBase64String(play.Read("sys.save.snapshot.3")!));
        // 1920 by 1080 divided by 5. Pixel (100, 50) of the picture therefore matches (500, 250)
        // on the screen: red from the scene in the picture, blue from the returned menu on the
        // live screen.
        Assert.Equal((384, 216), (picture.Width, picture.Height));
        Assert.True(picture.GetPixel(100, 50) is { Red: > 240, Blue: < 15 });
        Assert.Equal(SKColors.Blue, play.ColorAt(500, 250));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("reload")]
    [InlineData("initDb")]
    [InlineData(null)]
    public void A_save_holds_the_game_as_it_was_even_when_the_game_ends_right_after_it(string? command)
    {
        using (var earlier = StartAtMenu(command is null ? [Save] : [Save, Command(command)]))
        {
            earlier.Click("act");
            // No time is advanced between the click and the end, so the save has to be completed
            // while the game shuts down or restarts.
            Lifetime.Quit();
            earlier.Host.Step();
        }

        using var play = Start();
        play.Click("load");
        Assert.Equal("1 coins", play.ShownText);
    }

    [Fact]
    public void A_slot_whose_picture_cannot_be_taken_is_stored_with_the_built_in_one()
    {
        // A directory now holds the name that the screenshot needs. The width of 1 tells the
        // built-in picture from a real one, which is 384 wide.
        Directory.CreateDirectory(Path.Combine(folder, "screenshot"));
        using var play = StartAtMenu(Save);
        play.Click("act");
        play.Advance(600);

        using var picture = SKBitmap.Decode(Convert.FromBase64String(play.Read("sys.save.snapshot.3")!));
        Assert.Equal(1, picture.Width);
        Assert.Equal(SKColors.Blue, play.ColorAt(500, 250));
        Assert.Single(play.Errors);
    }

    [Fact]
    public void A_save_file_that_cannot_be_written_is_logged_and_the_menu_comes_back()
    {
        using var play = StartAtMenu(Save);
        // The directory sits at the path of the save file, so writing fails. It is made after the
        // start, when the game is already running.
        Directory.CreateDirectory(Path.Combine(folder, GameDraft.Uuid + "-sys"));
        play.Click("act");
        play.Advance(600);

        Assert.Single(play.Errors);
        Assert.Equal(SKColors.Blue, play.ColorAt(500, 250));
    }

    [Fact]
    public void An_emptied_slot_cannot_be_loaded()
    {
        using var play = StartAtMenu(Save, Command("emptySave", "key: 3").After(600), Command("load", "key: 3").After(700));
        play.Click("act");
        // At 500 ms the slot is filled and emptySave, due at 600 ms, has not run. The next 300 ms
        // pass that point, and a menu still open shows that nothing was loaded.
        play.Advance(500);
        Assert.Equal("1", play.Read("sys.save./count"));

        play.Advance(300);
        Assert.Equal(("0", "menu"), (play.Read("sys.save./count"), play.OpenOverlays.Single()));
    }

    [Fact]
    public void Presses_and_keys_while_a_save_waits_leave_the_scene_where_it_was_saved()
    {
        using var play = StartAtMenu(Save);
        play.Click("act");
        // These three inputs would normally move the story on or close the menu. The same Escape
        // and click succeed after the wait, so the block ends with the save.
        play.Click();
        play.Host.Press(Key.Space);
        play.Host.Press(Key.Escape);
        play.Advance(600);
        Assert.Equal(("1 coins", "coins", "menu"), (play.ShownText, play.Read("sys.save.currentSceneUuid.3"), play.OpenOverlays.Single()));

        play.Host.Press(Key.Escape);
        play.Click();
        Assert.Equal("Later", play.ShownText);
    }

    [Fact]
    public void Autoplay_waits_for_a_save_and_then_moves_on()
    {
        var autoplay = Command("autoplay", "open: 1, autoplayByType: 'custom', autoplayAdditionalDelay: 300");
        using var play = Game(Scene().Mounted(autoplay), Scene(Line("One")).Named("one"), Scene(Line("Two")).Named("two"), Scene().Staying())
            .Overlay("menu", Scene(Button("act").OnClick(Save)).Staying())
            .Play(folder);
        play.Click();
        play.Host.Press(Key.Escape);
        play.Advance(50);
        play.Click("act");

        // The line is not typed, so autoplay would be due 300 ms after the scene began. More than
        // 450 ms have passed here, and the pending save is what holds the scene.
        play.Advance(400);
        Assert.Equal("one", play.SceneId);
        play.Advance(200);
        Assert.Equal(("one", "two"), (play.Read("sys.save.currentSceneUuid.3"), play.SceneId));
    }

    private static ElementDraft Tone(string type, string id) => Audio(type, id, "tone.wav").With("autoplay: true");

    /// <summary>
    /// Each run gets the same story and folder; the menu jobs are what differs. Red marks the scene
    /// and blue the menu, so a single pixel tells which is on top.
    /// </summary>
    private Playthrough Start(params JobDraft[] menuJobs) =>
        Game(
                Scene(Button("load").OnClick(Command("load", "key: 3"))),
                Scene(Line("Start"), Tone("music", "theme"), Tone("sound", "wind")),
                Scene(Background("red.png"), Line("${coins} coins")).Jobs("before_mount", Write("coins", "=${coins}+1")).Named("coins"),
                Scene(Line("Later")))
            .Overlay("menu", Scene(Background("blue.png"), Button("act").OnClick(menuJobs)).Staying())
            .Variable("coins", 0)
            .Picture("red.png", SKColors.Red)
            .Picture("blue.png", SKColors.Blue)
            .Sound("tone.wav", 5000)
            .Play(folder);

    /// <summary>
    /// Two clicks lead past the load button and the music scene to coins, leaving one coin and two
    /// log entries. Escape then opens the menu.
    /// </summary>
    private Playthrough StartAtMenu(params JobDraft[] menuJobs)
    {
        var play = Start(menuJobs);
        play.Click();
        play.Click();
        play.Host.Press(Key.Escape);
        play.Advance(100);
        return play;
    }
}
