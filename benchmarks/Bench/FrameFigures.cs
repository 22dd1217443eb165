/*
 * Measures the cost of frames on a headless host, where the caller steps the loop and draws by
 * hand. FrameTimes gathers lists of single frame times from three kinds of play and compares the
 * slow end of each with the frame limit. These frames first wait for background work, outside the
 * timing, so a picture still being loaded does not count. NewBackground takes the opposite course:
 * it runs frames at the pace of the clock without waiting, since the delay until the picture
 * appears is the figure. Both go through RunFrame, which times one loop step and its drawing
 * together.
 */
using SkiaSharp;
using Stage.Drawing;
using Tests.Support;
using Tests.Support.Stories;
using static Bench.Report;
using static Tests.Support.Stories.Story;

namespace Bench;

/// <summary>How long frames take at 1920 by 1080: the loop's work and the drawing, on the headless host.</summary>
internal static class FrameFigures
{
    /// <summary>
    /// About 33.3 ms, or thirty frames a second. It is the goal printed, the time each frame tells
    /// the loop has passed, and the pace kept in UntilNextPicture, so changing it changes what is
    /// measured as well as the goal.
    /// </summary>
    private const double FrameLimit = 1000.0 / 30;

    public static void FrameTimes()
    {
        // Drawing one full-screen picture serves as a yardstick of the machine's speed: 12 ms
        // against 3 ms prints as 4.0 x one picture.
        var onePicture = OnePicture();
        var (scene, heaviest) = HeaviestSampleScene();
        (string What, List<double> Times)[] rows =
        [
            ($"heaviest scene ({scene})", heaviest), ("cross-fade", CrossFades()), ("scrolling the store", Scrolling()),
        ];
        foreach (var (what, times) in rows)
        {
            // With the 600 times of the cross-fades this is the 594th in ascending order, so the
            // six slowest frames are left out.
            var slow = times.Percentile(99);
            var detail = $"median {times.Percentile(50):0.0} ms of {times.Count} frames; {slow / onePicture:0.0} x one picture";
            Print($"frame, 99th percentile: {what}", slow, "ms", FrameLimit, $"{detail} ({onePicture:0.00} ms)");
        }
    }

    public static void NewBackground()
    {
        // One picture more than clicks is needed, because the first slide is already showing
        // before the first click.
        const int Clicks = 20;

        // Each slide has a picture of its own, or the later ones would come from the cache of decoded pictures.
        var scenery = Journeys.DistinctScenery(Clicks + 1);
        using var play = SlideShow(scenery, scene => scene).Play();
        // Starts at 1 to decode the same pictures that the clicks lead to, 1 to 20; picture 0 is
        // never waited for.
        var shown = 1;
        var decoding = Median(Clicks, () => Milliseconds(() => Picture.Decode(scenery[shown++])!.Dispose()));
        var waiting = Median(Clicks, () => UntilNextPicture(play.Host));
        // The goal moves with the machine: decoding of 20 ms allows 20 + 66.7 = 86.7 ms.
        Print("click to a new background's first frame", waiting, "ms", decoding + (2 * FrameLimit), $"decoding alone {decoding:0.0} ms");
    }

    // In real time, as the window runs: a click comes half a frame before the loop sees it, and nothing waits for the decoder.
    private static double UntilNextPicture(HeadlessHost host)
    {
        // The slide must have come to rest first, or a pixel still changing from the last click
        // would pass for the new picture.
        host.Settle();
        var before = host.PixelAt(Journeys.Sky);
        host.Press(Journeys.Sky);
        host.Loop.Input.ReleasePointer();
        for (var frames = 0; frames < 100; frames++)
        {
            var time = RunFrame(host);
            // A black pixel does not count as the new background, only a colour that differs from
            // the old one.
            if (host.PixelAt(Journeys.Sky) is var now && now != before && now != SKColors.Black)
            {
                // A change seen in the third frame (frames = 2) that took 10 ms gives 2.5 x 33.3 +
                // 10 = 93.3 ms.
                return ((frames + 0.5) * FrameLimit) + time;
            }

            // Sleeps for what is left of the frame's time. A frame over the limit leaves a
            // negative rest, which Sleep would reject, hence the 0.
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(FrameLimit - time, 0)));
        }

        throw new TimeoutException("The background never changed.");
    }

    /// <summary>
    /// Decodes once and draws the same pixels 200 times, so the median holds drawing alone.
    /// </summary>
    private static double OnePicture()
    {
        using var picture = Picture.Decode(Journeys.Scenery()[0])!;
        using var surface = SKSurface.Create(Picture.Format(1920, 1080));
        return Median(200, () => Milliseconds(() => surface.Canvas.DrawImage(picture.Pixels, 0, 0, SKSamplingOptions.Default)));
    }

    private static (string Scene, List<double> Times) HeaviestSampleScene()
    {
        using var host = new HeadlessHost();
        Journeys.StartSample();
        host.Settle();
        host.ClickAndSettle(RunningGame.ObjectOf("speak-1"));
        host.Click(RunningGame.ObjectOf("start"));
        List<(string Scene, double Time)> frames = [];
        // Each round times 150 frames, five seconds of game time, and then clicks onward; reaching
        // the credits is what ends the loop.
        while (RunningGame.SceneId != "credits")
        {
            // Frames is lazy, so the scene is read right after each frame has run, and a frame in
            // which the scene changes is booked to the new one.
            frames.AddRange(Frames(host, 150).Select(time => (RunningGame.SceneId ?? "", time)));
            host.Click(Journeys.WayOn());
        }

        // A scene that took several clicks has all its frames in one group. Scenes are ranked by
        // the same percentile that FrameTimes prints.
        var heaviest = frames.GroupBy(frame => frame.Scene, frame => frame.Time).MaxBy(times => times.Percentile(99))!;
        return (heaviest.Key, [.. heaviest]);
    }

    private static List<double> CrossFades()
    {
        const int Fades = 20;
        var slides = Journeys.Scenery();
        // Twenty fades need 21 slides; when there are fewer pictures than that, the modulo starts
        // again at the first.
        using var play = SlideShow(
            [.. Enumerable.Range(0, Fades + 1).Select(slide => slides[slide % slides.Length])],
            scene => scene.Jobs("before_destroy", Transition(Effect("fadeOut", 1000)))).Play();
        List<double> times = [];
        for (var fade = 0; fade < Fades; fade++)
        {
            // Settling outside the timed frames lets the last fade finish, so that each batch
            // begins with a slide at rest.
            play.Host.Settle();
            play.Host.Click(Journeys.Sky);
            // Thirty frames step the loop by 1,000 ms in all, matching the number given to
            // fadeOut.
            times.AddRange(Frames(play.Host, 30));
        }

        return times;
    }

    private static List<double> Scrolling()
    {
        using var backend = new BackendProcess();
        using var host = new HeadlessHost { PortraitSize = new SKSizeI(499, 1080) };
        host.EnterStore(backend);
        host.MoveTo("ImageGame");
        List<double> times = [];
        // A hundred notches down and a hundred back up, three frames to each, give 600 times.
        for (var turn = 0; turn < 200; turn++)
        {
            host.Loop.Input.TurnWheel(new(0, turn < 100 ? -1 : 1));
            times.AddRange(Frames(host, 3));
        }

        return times;
    }

    private static GameDraft SlideShow(byte[][] pictures, Func<SceneDraft, SceneDraft> dress)
    {
        // Each scene names its background by its position, and the assets below must be added
        // under the same names.
        var game = Game([.. pictures.Select((_, slide) => dress(Scene(Background($"{slide}.jpg"), Line("A line."))))]);
        return pictures.Index().Aggregate(game, (_, slide) => game.Asset($"{slide.Index}.jpg", slide.Item));
    }

    /// <summary>
    /// An iterator: no frame runs until the caller takes the next value, and each is timed only
    /// after the wait has ended.
    /// </summary>
    private static IEnumerable<double> Frames(HeadlessHost host, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Stage.Background.Wait(TimeSpan.FromMinutes(1));
            yield return RunFrame(host);
        }
    }

    /// <summary>
    /// The loop is told that a full frame's time has passed however long the work took, so a slow
    /// machine plays through the same steps as a fast one.
    /// </summary>
    private static double RunFrame(HeadlessHost host) => Milliseconds(() =>
    {
        host.Loop.RunFrame(TimeSpan.FromMilliseconds(FrameLimit));
        host.Draw();
    });
}
