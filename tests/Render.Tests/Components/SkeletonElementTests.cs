/*
 * Checks how a "spine" element places, plays, pauses, hands over and fails to load a skeleton, in
 * stories run without a window. PlayFigure builds a game whose materials point at small skeleton,
 * atlas and picture assets, and Mei places the element in a fixed box with the settings under
 * test. The tests then advance the clock or click, and read pixel colours, the track time of the
 * SkeletonView and the logged errors. Red means the default skin and blue the winter skin, so one
 * pixel tells which skin is drawn.
 */
using System.Text;
using SkiaSharp;
using Stage.Skeletons;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class SkeletonElementTests
{
    // A square whose bounds lie off its origin. The skins change its colour, and "wave" lasts a second.
    private const string Figure = """
        { skeleton: { spine: '4.1', x: -30, y: 10, width: 40, height: 40 },
          bones: [{ name: 'root', x: -10, y: 30 }, { name: 'hand', parent: 'root' }],
          slots: [{ name: 'body', bone: 'root', attachment: 'coat' }],
          skins: [{ name: 'default', attachments: { body: { coat: { path: 'red', width: 40, height: 40 } } } },
            { name: 'winter', attachments: { body: { coat: { path: 'blue', width: 40, height: 40 } } } }],
          animations: { wave: { bones: { hand: { rotate: [{}, { time: 1, value: 90 }] } } } } }
        """;

    /// <summary>
    /// The region names "red" and "blue" are the paths that the skins in Figure ask for, so they
    /// must change together.
    /// </summary>
    private const string Atlas = "red.png\nred\nbounds: 0, 0, 16, 16\n\nblue.png\nblue\nbounds: 0, 0, 16, 16";

    /// <summary>
    /// The box is 200 by 300 at (600, 400), and the anchor is the point of it that lies there. With
    /// [1, 0.25] the left edge is 600 - 200 = 400 and the top 400 - 75 = 325. A flip mirrors the
    /// figure about that point, so it reaches from 400 to 600.
    /// </summary>
    [Theory]
    [InlineData("", 600, 400)]
    [InlineData("anchor: [0.5, 1]", 500, 100)]
    [InlineData("anchor: [1, 0.25]", 400, 325)]
    [InlineData("style: { flipX: true }", 400, 400)]
    public void The_bounds_fill_the_box_at_its_anchor(string settings, int left, int top)
    {
        using var play = PlayFigure(Scene(Mei(settings)));

        // Two opposite corners, four pixels inside, prove that the 40 by 40 bounds are stretched
        // over the box; the points below lie four pixels beyond its edges.
        Assert.Equal([SKColors.Red, SKColors.Red], [play.ColorAt(left + 4, top + 4), play.ColorAt(left + 196, top + 296)]);
        (int X, int Y)[] outside = [(-4, 150), (204, 150), (100, -4), (100, 304)];
        Assert.All(outside, point => Assert.NotEqual(SKColors.Red, play.ColorAt(left + point.X, top + point.Y)));
    }

    /// <summary>
    /// A pass of "wave" takes 1000 ms and the test runs for 4500. Without a repeat setting it goes
    /// on endlessly, so four passes end and it does not complete. In the fourth case a pass takes
    /// 500 ms at double speed: passes end at 2000, 3000 and 4000 ms, and the next would end at
    /// 5000.
    /// </summary>
    [Theory]
    [InlineData("repeat: 0", 1, 1)]
    [InlineData("repeat: 2", 3, 1)]
    [InlineData("", 4, 0)]
    [InlineData("timeScale: 2, repeatDelay: 500, delay: 1500", 3, 0)]
    [InlineData("autoplay: false", 0, 0)]
    public void It_plays_one_pass_more_than_it_repeats(string settings, int passes, int completions)
    {
        using var play = PlayFigure(Scene(Mei(settings)));
        var seen = (Passes: 0, Completions: 0);
        play.Element("mei").OnEachComplete = () => seen.Passes++;
        play.Element("mei").OnComplete = () => seen.Completions++;

        play.Advance(milliseconds: 4500);

        Assert.Equal((passes, completions), seen);
    }

    [Fact]
    public void A_pause_holds_the_pose_and_the_skin_through_a_patch_and_resuming_goes_on_at_its_speed()
    {
        // The unknown name comes first in the list, so the later blue proves that it is passed
        // over in favour of "winter".
        JobDraft[] dress = [Change("mei", "skins: ['no such skin', 'winter'], timeScale: 2"), Change("mei", "", "setSkin")];
        using var play = PlayFigure(Scene(
            Mei(""),
            Button("pause").OnClick(Change("mei", "", "pause")),
            Button("resume", 1).OnClick(Change("mei", "", "resume")),
            Button("dress", 2).OnClick(dress)).Staying());

        play.Click("pause");
        var paused = View(play).TrackTime;
        play.Click("dress");
        // The dress click has patched the element and asked for the skin, yet time and colour
        // stand still while it is paused.
        Assert.Equal((paused, SKColors.Red), (View(play).TrackTime, play.ColorAt(700, 500)));

        play.Click("resume");
        var resumed = View(play).TrackTime;
        play.Advance(milliseconds: 100);
        // The click itself may let some frames pass, hence a range and not an exact time.
        Assert.InRange(resumed, paused, paused + 0.2f);
        // The patch made during the pause doubled the speed, so 100 ms move the track by 0.2 s.
        Assert.Equal(resumed + 0.2f, View(play).TrackTime, precision: 2);

        play.Click("dress");
        Assert.Equal(SKColors.Blue, play.ColorAt(700, 500));
    }

    [Fact]
    public void Handed_over_it_plays_on_and_changes_skin_with_its_next_pass()
    {
        using var play = PlayFigure(Scene(Mei("handoffKey: 'k'")), Scene(Mei("handoffKey: 'k', skins: ['winter']")).Staying());
        var view = View(play);
        play.Advance(milliseconds: 400);

        // The same view object is found in the second scene, still red although that scene asks
        // for the winter skin.
        play.Click();
        Assert.Equal(("scene2", view, SKColors.Red), (play.SceneId, View(play), play.ColorAt(700, 500)));
        Assert.InRange(view.TrackTime, 0.45f, 0.9f);

        // From at least 0.45 s, another 0.7 s brings the track to 1.15 s or more, past the end of
        // the one-second pass, where the skin may change.
        play.Advance(milliseconds: 700);
        Assert.Equal(SKColors.Blue, play.ColorAt(700, 500));
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// The mounted jobs also patch and play the element that has no skeleton, and they must not add
    /// a second error.
    /// </summary>
    [Theory]
    [InlineData("/binary", "binary skeletons are not supported")]
    [InlineData("/short", "needs a skeleton file, an atlas and its pictures")]
    [InlineData("/unknown", "needs a skeleton file, an atlas and its pictures")]
    [InlineData("https://example.com/mei", "must be in the game's package")]
    public void A_skeleton_that_cannot_be_had_gives_one_error_and_the_story_goes_on(string url, string error)
    {
        using var play = PlayFigure(Scene(Mei($"url: '{url}'")).Mounted(Change("mei", ""), Change("mei", "", "play")), Scene());

        play.Click();

        Assert.Equal("scene2", play.SceneId);
        Assert.Contains(error, Assert.Single(play.Errors));
    }

    [Fact]
    public void A_material_that_lists_its_binary_export_beside_its_JSON_is_shown_from_the_JSON()
    {
        // The binary asset is three arbitrary bytes, so a red pixel can come from the JSON alone.
        using var play = PlayFigure(Scene(Mei("url: '/both'")));

        Assert.Equal(SKColors.Red, play.ColorAt(700, 500));
        Assert.Empty(play.Errors);
    }

    private static SkeletonView View(Playthrough play) => play.Element("mei").GetGameObject().Child<SkeletonView>("spine");

    /// <summary>
    /// The given settings are applied last, so a url among them replaces '/mei'.
    /// </summary>
    private static ElementDraft Mei(string settings) =>
        Element("spine", "mei").With("url: '/mei', anims: [{ key: 'wave' }]").At(600, 400, 200, 300).With(settings);

    private static string Material(string url, params string[] files)
    {
        var entries = string.Join(',', files.Select(file => $"{{ path: '/{file}' }}"));
        return $"{{ upload: {{ path: '{url}', meta: {{ files: [{entries}] }} }} }}";
    }

    /// <summary>
    /// The '/mei' material lists old.txt and other.json, for which there is no asset, so the figure
    /// appears only if mei.json and mei.txt are picked. '/binary' lacks the JSON and '/short' lacks
    /// the pictures.
    /// </summary>
    private static Playthrough PlayFigure(params SceneDraft[] scenes) =>
        Game(scenes)
            .With($"appMaterials: [{Material("/mei", "blue.png", "old.txt", "mei.json", "red.png", "mei.txt", "other.json")}]")
            .With($"appMaterials: [{Material("/both", "red.png", "blue.png", "mei.txt", "mei.bytes", "mei.json")}]")
            .With($"appMaterials: [{Material("/binary", "red.png", "blue.png", "mei.txt", "mei.bytes")}]")
            .With($"appMaterials: [{Material("/short", "mei.txt", "mei.json")}]")
            .Asset("mei.json", Encoding.UTF8.GetBytes(Figure)).Asset("mei.txt", Encoding.UTF8.GetBytes(Atlas))
            .Asset("mei.bytes", [1, 2, 3]).Picture("red.png", SKColors.Red).Picture("blue.png", SKColors.Blue)
            .Play();
}
