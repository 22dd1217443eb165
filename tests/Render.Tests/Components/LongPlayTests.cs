/*
 * Plays long stories in a headless playthrough and checks that scenes already left can be garbage
 * collected, and that pooled views return to their pools. PlayOn clicks through scenes and keeps
 * just a weak reference to the runner of each. A test plays ten scenes, plays on much further,
 * forces a collection and then asks which early runners are still alive. The early references must
 * be gathered before the long stretch, so that those scenes have had time to end.
 */
using System.Runtime.CompilerServices;
using Render.ViewObjects;
using SkiaSharp;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class LongPlayTests
{
    [Fact]
    public void Scenes_that_are_over_are_freed_with_their_effects_and_give_their_views_back()
    {
        using var play = Game([.. Enumerable.Range(0, 40).Select(_ => BusyScene())]).Picture("red.png", SKColors.Red).Play();
        var early = PlayOn(play, scenes: 10);
        // Counted after ten scenes, once the pools have been used; a view that a later scene
        // failed to give back would change the second count.
        var waiting = WaitingViews();

        PlayOn(play, scenes: 25);
        GC.Collect();

        // Ten and twenty-five clicks from scene1 lead to scene36.
        Assert.Equal("scene36", play.SceneId);

        // An idle worker thread may still hold the task that decoded the first scene's picture.
        Assert.Empty(early.Index().Skip(1).Where(scene => scene.Item.IsAlive).Select(scene => scene.Index));
        Assert.Equal(waiting, WaitingViews());
    }

    [Fact]
    public void Scenes_that_are_over_are_freed_with_the_voices_that_they_spoke()
    {
        SceneDraft Spoken(int line) => Scene(Audio("voice", $"voice{line}", "v.wav").Set("autoplay", true), Line($"Line {line}"));
        using var play = Game([.. Enumerable.Range(0, 60).Select(Spoken)]).Sound("v.wav", 50).Play();
        var early = PlayOn(play, scenes: 10);

        PlayOn(play, scenes: 40);
        GC.Collect();

        Assert.Equal("Line 50", play.ShownText);
        Assert.Empty(early.Index().Skip(5).Where(scene => scene.Item.IsAlive).Select(scene => scene.Index));
    }

    /// <summary>
    /// The move repeats without end and the shake waits 9000 ms, so both are unfinished when the
    /// scene is left after about 100 ms.
    /// </summary>
    private static SceneDraft BusyScene() => Scene(
        Background("red.png").Effects(Effect("fadeIn", 20).With("toAlpha: 1")),
        Image("swaying", "red.png").Effects(Effect("move", 300).To("x", 50).With("tweenConfig: { repeat: -1 }")),
        Element("animation", "flame").At(0, 0, 50, 50).With("url: 'red.png', handoffKey: 'flame'").OnClick(Open("menu")),
        Element("btn", "b").At(500, 0, 200, 80).With("url: 'red.png', text: 'Menu'").Effects(Effect("shake", 100).After(9000)),
        Line("Some words").Typed(msPerLetter: 1));

    private static int[] WaitingViews() =>
    [
        ViewObjectManager.GetPool<KyTextViewObject>().UsableCount,
        ViewObjectManager.GetPool<KyImageViewObject>().UsableCount,
        ViewObjectManager.GetPool<KyButtonViewObject>().UsableCount,
        ViewObjectManager.GetPool<KyBackgroundViewObject>().UsableCount,
        ViewObjectManager.GetPool<KySceneViewObject>().UsableCount,
    ];

    // Kept apart, so that no local variable of the test holds on to a scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayOn(Playthrough play, int scenes)
    {
        List<WeakReference> played = [];
        while (played.Count < scenes)
        {
            // Taken before the click, because the click leads to the next scene.
            played.Add(new WeakReference(play.Runner));
            play.Advance(milliseconds: 100);
            play.Click();
        }

        return played;
    }
}
