/*
 * Checks the frame loop: waits, scene changes, failures that are logged, and drawing. The headless
 * host drives the clock, so minutes pass through a call to Advance and not by waiting, and tasks
 * that wait on the clock resume while the host runs frames.
 */
using Stage.Objects;
using Tests.Support;

namespace Stage.Tests;

public sealed class StageLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Waits_follow_the_frame_clock_and_resume_on_the_main_thread()
    {
        var resumed = WorkThenWait();

        // Advance takes milliseconds and Clock.Now counts seconds: at 299 s the wait of 300 s is
        // still open, and Await runs the rest.
        host.Advance(299_000);
        Assert.False(resumed.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, host.Await(resumed));
        Assert.InRange(Clock.Now, 300, 300.1);

        static async Task<int> WorkThenWait()
        {
            await Background.Run(() => { });
            await Clock.Delay(300_000);
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_scene_loads_after_the_frame_and_its_waits_end_with_it()
    {
        List<string> done = [];
        Scenes.Register("Store", () => Scenes.Add(new StageObject("Shelf")));
        var old = Scenes.Add(new StageObject("Old"));
        Later("scene's").Forget();
        MainThread.OutliveScene(() => Later("lasting")).Forget();
        Clock.After(100, () => done.Add("timer"));

        Scenes.Load("sTORE");
        // Load finds the name in any case, but the old scene stands until frames run.
        Assert.False(old.IsDestroyed);
        host.Advance(200);

        Assert.True(old.IsDestroyed);
        Assert.Equal("Shelf", Assert.Single(Scenes.Roots).Name);
        // All three were due after 100 of the 200 ms, but the scene's task and the timer ended
        // with the old scene.
        Assert.Equal(["lasting"], done);

        async Task Later(string name)
        {
            await Clock.Delay(100);
            done.Add(name);
        }
    }

    [Fact]
    public void Failures_that_nobody_awaits_are_logged_and_the_app_goes_on()
    {
        Fail().Forget();
        Clock.After(0, () => throw new InvalidOperationException("in a timer"));

        host.Until(() => host.Errors.Count == 2);

        Assert.Contains(host.Errors, error => error.Contains("in a task"));
        Assert.Contains(host.Errors, error => error.Contains("in a timer"));

        static async Task Fail()
        {
            // Waiting a frame makes the failure come after Forget has returned.
            await Clock.NextFrame();
            throw new InvalidOperationException("in a task");
        }
    }

    [Fact]
    public void Each_drawing_is_announced_even_when_nothing_changed()
    {
        var drawings = 0;
        void Count() => drawings++;
        StageLoop.Drawn += Count;
        try
        {
            Assert.False(host.Draw().IsEmpty);
            Assert.True(host.Draw().IsEmpty);
            Assert.Equal(2, drawings);
        }
        finally
        {
            // The event is static and would go on calling Count after this test.
            StageLoop.Drawn -= Count;
        }
    }
}
