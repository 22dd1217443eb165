/*
 * Checks the debug overlay and the dark ground shown during a download by looking for their
 * objects on the stage. The overlay opens in two ways, by a run of quick presses that starts in
 * the corner or by typing the word "debug", and the tests read it through DebugText, which is null
 * while the overlay is absent.
 */
using System.Numerics;
using Stage;
using Stage.Input;
using Stage.Text;
using Tests.Support;
using Tests.Support.Web;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests;

public class RenderSceneTests
{
    private static readonly Vector2 Corner = new(40, 60);
    private static readonly Vector2 Middle = new(800, 500);

    private static string? DebugText => Stage.Scenes.Find("RenderScene/DebugOverlay/Panel/Text")?.Require<Label>().Text;

    [Fact]
    public void Four_quick_presses_in_the_bottom_left_corner_and_one_more_show_the_debug_overlay_until_the_next_press()
    {
        using var play = Play(Scene(Line("Hello")));
        PressCorner(play.Host, times: 4);
        // The fifth press completes the run and may land anywhere, here in the middle.
        play.Host.Click(Middle);

        Assert.NotNull(DebugText);
        Assert.Contains(RenderScene.BearSentences, sentence => DebugText!.StartsWith($"({sentence})\n", StringComparison.Ordinal));
        Assert.Matches(@"\n\nSYSTEM INFO\n\nCoreVersion: [1-9]\d*\.\d+\.\d+(\+[0-9a-f]{7})? \(Platform: \)\n", DebugText);
        Assert.EndsWith("\nAppName: Test game\nCurrentSceneUUID: scene1\n", DebugText);
        var panel = Stage.Scenes.Find("RenderScene/DebugOverlay/Panel")!;
        var (ground, text) = (panel.Rect.PixelBounds, panel.Child<Label>("Text"));
        // The text must be long enough to hold the system information and still fit its own box.
        Assert.InRange(text.PreferredHeight, 400, text.Rect.Height);
        // Bounds count downwards here, so the text ends at least 20 pixels above the lower edge of
        // the panel.
        Assert.True(ground.Left + 20 <= text.Rect.PixelBounds.Left && text.Rect.PixelBounds.Bottom + 20 <= ground.Bottom, $"{ground}");

        play.Advance(600);
        play.Host.Click(Middle);
        Assert.Null(DebugText);
    }

    /// <summary>
    /// Three corner presses and the middle one make four, one short of five. In the second row the
    /// count is right, but the 600 ms before the last press break the run.
    /// </summary>
    [Theory]
    [InlineData(3, 100)]
    [InlineData(4, 600)]
    public void Too_few_presses_or_a_pause_before_the_last_one_show_nothing(int presses, int pauseMilliseconds)
    {
        using var play = Play(Scene(Line("Hello")));
        PressCorner(play.Host, presses);
        play.Advance(pauseMilliseconds);
        play.Host.Click(Middle);

        Assert.Null(DebugText);
    }

    [Fact]
    public void Typing_debug_shows_the_overlay_and_any_other_letter_hides_it()
    {
        using var play = Play(Scene(Line("Hello")));
        play.Host.MoveTo(Middle);
        Array.ForEach([Key.D, Key.E, Key.B, Key.U, Key.G], key => play.Host.Press(key));
        Assert.StartsWith("\n\nSYSTEM INFO", DebugText);

        play.Host.Press(Key.X);
        Assert.Null(DebugText);
        // The X in the middle breaks the word, so the letters after it do not complete it.
        Array.ForEach([Key.D, Key.E, Key.X, Key.B, Key.U, Key.G], key => play.Host.Press(key));
        Assert.Null(DebugText);
    }

    [Fact]
    public void A_dark_ground_covers_the_player_while_its_game_downloads()
    {
        // The answer is held back until rest is completed further down, so the host must not wait
        // for background work while it steps.
        using var host = new HeadlessHost { WaitsForBackground = false };
        var file = Game(Scene(Line("Hello"))).PackInDataFolder();
        var rest = new TaskCompletionSource();
        using var server = new ScriptedServer(new Answer(File.ReadAllBytes(file)) { Held = rest.Task });
        PlayerScene.Register(new PlayerSettings { Package = server.Url + "/game.ab" });
        Stage.Scenes.Load(PlayerScene.Name);
        host.Step(3);
        Assert.NotNull(Stage.Scenes.Find("Popup/LoadingPanel"));

        rest.SetResult();
        host.Until(() => RenderScene.App?.SceneCanvas is not null);
        Assert.Null(Stage.Scenes.Find("Popup/LoadingPanel"));
    }

    private static void PressCorner(HeadlessHost host, int times)
    {
        for (var press = 0; press < times; press++)
        {
            host.Click(Corner);
            host.Advance(100);
        }
    }
}
