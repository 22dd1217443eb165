/*
 * Plays small games built with the Story helpers and checks how the player app starts, moves
 * between scenes and overlays, keeps time and remembers choices. Tests that need the App object
 * itself, for its hooks or its configuration, build it and run it through Start and Driver; the
 * others let the Play helpers set it up. The tests move time on themselves by advancing or
 * stepping the host, which is why they can expect exact frames and milliseconds. Where a choice
 * must last, several sittings share one temporary folder, deleted at the end.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Render.Components;
using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Stage;
using Stage.Drawing;
using Stage.Objects;
using Stage.Packages;
using Tests.Support;
using static Tests.Support.Stories.Story;

namespace Render.Tests;

public class AppTests
{
    [Fact]
    public void The_start_hooks_run_around_the_start_and_the_mounting_hook_for_the_first_scene_only()
    {
        using var host = new HeadlessHost();
        using var package = Package.Open(Game(Scene().Mounted(Leave("default")), Scene()).PackInDataFolder())!;
        var heard = new List<string>();
        var app = new App(new Config(1920, 1080, ""), package);
        (app.BeforeInit, app.AfterInit) = (() => heard.Add("before"), () => heard.Add("after"));
        // The hooks have to be in place before Start, which calls Init.
        app.Mounted = () => heard.Add($"mounted {app.SceneCanvas?.GetId()}");
        Start(host, app);
        host.Until(() => app.SceneCanvas?.GetId() == "scene2");
        // Gives the second scene a few more frames, so that a mounting hook that ran for it too
        // would be heard.
        host.Step(5);

        Assert.Equal("before", heard[0]);
        // The first scene is mounted before AfterInit is called, so "after" closes the list.
        Assert.Equal("after", heard[^1]);
        Assert.Equal(["mounted scene1"], heard.FindAll(line => line.StartsWith("mounted", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_overlay_is_sorted_above_those_open_and_one_far_above_counts_as_the_lowest()
    {
        // Opened one after the other, once the language overlay of the first scene has closed.
        (string Id, int SortOrder)[] overlays = [("a", 1), ("b", 5), ("c", 30_000), ("d", 5)];
        // The overlays open at 200, 240, 280 and 320 milliseconds, in the order of the array and
        // well within the 500 that are played.
        var game = Game(Scene().Mounted([.. overlays.Index().Select(
            entry => Open(entry.Item.Id).Set("__sortOrder", entry.Item.SortOrder).After(200 + (40 * entry.Index)))]));
        Array.ForEach(overlays, overlay => game.Overlay(overlay.Id, Scene().Staying()));
        using var play = game.Play();
        play.Advance(500);

        // Each order is the highest one open, plus the overlay's own, plus one: 10 + 1 + 1 = 12,
        // 12 + 5 + 1 = 18, 18 + 30000 + 1 = 30019. The last overlay passes over 30019 and builds
        // on 18 again: 18 + 5 + 1 = 24.
        Assert.Equal([12, 18, 30_019, 24], play.Shell.Plugins.Select(overlay => overlay.View!.Canvas.SortingOrder));
    }

    [Fact]
    public void A_full_screen_chosen_in_one_sitting_is_taken_up_at_the_next()
    {
        var folder = Directory.CreateTempSubdirectory("oru-screen-").FullName;
        try
        {
            // The block ends the first sitting before the next one begins; the folder is what
            // links the two.
            using (var play = Game(Scene().Mounted(Command("resolution", "type: 2"), Command("exit"))).Play(folder))
            {
                Assert.True(play.Host.FullScreen);
                Assert.Equal(0, play.Host.ExitStatus);
            }

            using var again = Game(Scene()).Play(folder);
            Assert.True(again.Host.FullScreen);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_game_follows_the_stores_language_until_the_player_chooses_one()
    {
        var folder = Directory.CreateTempSubdirectory("oru-language-").FullName;
        var game = Game(Scene(Button("speak").OnClick(Command("language", "code: 'zh-TW'"))).Staying())
            .With("app: { meta: { languages: ['en-US', 'zh-TW'] } }");
        try
        {
            // The player leaves each time by closing the window, and the last time after choosing.
            string[] spoken = [.. new[] { "zh-TW", "en-US", "zh-TW", "ja-JP", "en-US" }.Select((store, sitting) =>
            {
                using var play = game.PlayFromStore(store, folder);
                // Read before the click, so the fourth sitting reports the language it started
                // with and the choice shows only in the fifth.
                var language = Db.GetLanguage() ?? "";
                if (sitting == 3)
                {
                    play.Click("speak");
                }

                Lifetime.Quit();
                // Quit is followed by a frame, so that the closing can run before the player is
                // disposed.
                play.Host.Step();
                return language;
            })];

            // The first three follow the store. The game does not offer ja-JP, so the fourth
            // sitting speaks en-US. The fifth keeps the chosen zh-TW although the store says
            // en-US.
            Assert.Equal(["zh-TW", "en-US", "zh-TW", "en-US", "zh-TW"], spoken);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Play_time_counts_whole_milliseconds_and_its_seconds_follow()
    {
        using var play = Play(Scene());
        // Some time has already been counted during the start, so only the difference is compared.
        var before = long.Parse(play.Read("sys.env.playtimeMs.1")!, CultureInfo.InvariantCulture);
        play.Advance(2500);

        var total = long.Parse(play.Read("sys.env.playtimeMs.1")!, CultureInfo.InvariantCulture);
        Assert.Equal(2500, total - before);
        // Whole-number division cuts the rest off: 2999 milliseconds are 2 seconds.
        Assert.Equal($"{total / 1000}", play.Read("sys.env.playtime.1"));
    }

    [Fact]
    public void A_stage_configured_as_0_by_0_lays_out_covers_and_components_as_1920_by_1080()
    {
        var card = JObject.Parse("{ id: 'card', meta: { editorConfig: { width: 800, height: 600 } } }");
        card["elements"] = new JArray(Image("corner", "red.png").At(0, 0, 10, 10).Json);
        var cover = Element("bg", "cover").With("style: { backgroundColor: '#ff0000' }");
        var shown = Element("component", "card").At(100, 100, 800, 600).Set("from", "card");
        using var host = new HeadlessHost();
        using var package = Package.Open(Game(Scene(cover, shown).Staying()).Add("components", card).PackInDataFolder())!;
        var app = new App(new Config(0, 0, ""), package);
        Start(host, app);
        host.Until(() => app.SceneCanvas?.Elements.GetElement("card") is not null);

        var scene = app.SceneCanvas!.Elements;
        var corner = ((KyComponent)scene.GetElement("card")!).Elements.GetElement("corner")!;
        Assert.Equal(new Vector2(1920, 1080), scene.GetElement("cover")!.GetGameObject().Rect.Size);
        // Positions count from the card's centre with y upwards, so the top left corner of 800 by
        // 600 lies at -800 / 2 and 600 / 2.
        Assert.Equal(new Vector2(-400, 300), corner.GetGameObject().Rect.Position);
    }

    // Runs the game in a scene of its own, without the player scene's host.
    private static void Start(HeadlessHost host, App app)
    {
        Stage.Scenes.Register("Bare", () =>
        {
            Stage.Scenes.Add(new StageObject("SceneCanvas").With(new Canvas(), new CanvasScaler()));
            Stage.Scenes.Add(new StageObject("Driver").With(new Driver(app)));
        });
        Stage.Scenes.Load("Bare");
        // The scene loads within this frame, so the canvas and the driver are there when Init
        // runs.
        host.Step();
        app.Init();
    }

    [Fact]
    public void A_scene_that_an_overlay_moves_to_in_its_frame_is_mounted_in_that_frame()
    {
        // Looks at the variable in every frame. It is set back to 0 before the move, so that the
        // move is made only once.
        var watcher = Scene().Staying().Jobs("updated", Job("if").When("=${go}", "=", 1, Write("go", "0"), GoTo("scene2")));
        var game = Game(Scene().Staying().Mounted(Open("watcher")), Scene().Staying().Mounted(Write("arrived", "1")))
            .Overlay("watcher", watcher).Variable("go", 0).Variable("arrived", 0);
        using var play = game.Play();
        play.Advance(100);

        Db.Set("go", 1);
        // One frame has to hold the watcher's move and the mounting of scene2, whose job writes
        // "arrived".
        play.Host.Step();

        Assert.Equal(("scene2", "1"), (play.SceneId, play.Read("arrived")));
    }

    [Fact]
    public void An_overlay_that_fails_in_every_frame_is_logged_and_the_scene_behind_it_goes_on()
    {
        var game = Game(Scene().Staying().Mounted(Open("box")).Jobs("updated", Write("frames", "=${frames}+1")))
            .Overlay("box", Scene().Staying()).Variable("frames", 0);
        using var play = game.Play();
        play.Advance(100);
        var box = Assert.Single(play.Shell.Plugins, overlay => overlay.GetId() == "box");
        // Added while the overlay is already running, so its Update fails from the next frame on.
        box.Elements.AddElement(new Broken(box));
        var before = int.Parse(play.Read("frames")!, CultureInfo.InvariantCulture);

        play.Host.Step(3);

        // The scene counts all three frames, and each brings one logged error: the failure neither
        // stops the scene nor takes the overlay out of play.
        Assert.Equal($"{before + 3}", play.Read("frames"));
        Assert.Equal(3, play.Errors.Count(line => line.Contains("Broken in every frame", StringComparison.Ordinal)));
    }

    // A playing element whose every frame fails.
    private sealed class Broken(KyScene scene)
        : KyGameObject("component", scene, new Element { Cid = "broken" }, new StageObject("broken"))
    {
        public override void Update() => throw new InvalidOperationException("Broken in every frame");

        // Empty, so that the element's only failure is the one in Update.
        protected override void OnRender(RenderArgs args)
        {
        }
    }

    /// <summary>
    /// Passes the stage's frames on to the app, which in the bare scene has nothing else to drive
    /// it.
    /// </summary>
    private sealed class Driver(App app) : Stage.Objects.Component
    {
        protected override void OnFrame() => app.Update();
    }
}
