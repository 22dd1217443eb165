/*
 * Drives tweens and sequences on a headless host by advancing its clock by a stated time, then
 * compares a tweened value or the recorded callbacks with what that moment should give. Linear
 * writes into value and Call adds a name to calls, so the tests read their results from those two
 * fields. xUnit builds the class anew for each test and disposes it afterwards, so host, calls and
 * value start fresh.
 */
using System.Numerics;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;
using Tests.Support;

namespace Stage.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    /// <summary>
    /// Starts at -1, which no Linear tween here produces, so a test can tell that nothing was
    /// written.
    /// </summary>
    private float value = -1;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_waits_out_its_delay_then_eases_out_from_the_value_it_finds()
    {
        var group = new StageObject("Box").Add<Group>();
        // FadeTo reads its start only after OnStart has run, so it fades from 0 and not from 1. At
        // 400 ms the delay still holds; at 1000 ms the fade is half done, and easing out gives 1 -
        // 0.5 * 0.5 = 0.75.
        var fade = group.FadeTo(1, 1).Delay(0.5f).OnStart(() => group.Alpha = 0).OnComplete(Call("done"));

        host.Advance(400);
        Assert.Equal(1, group.Alpha);
        host.Advance(600);
        Assert.Equal(0.75, group.Alpha, 0.001);
        host.Advance(500);
        Assert.Equal(["done"], calls);
        Assert.False(fade.IsPlaying);
    }

    /// <summary>
    /// Zero loops still play once, and any negative count here repeats without end: 0.1 second
    /// intervals fit ten calls into 1000 ms.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 10)]
    [InlineData(-5, 10)]
    public void A_timer_calls_once_in_every_loop(int loops, int callsInASecond)
    {
        new Sequence().AppendInterval(0.1f).AppendCallback(Call("tick")).Loops(loops);
        host.Advance(1000);
        Assert.Equal(callsInASecond, calls.Count);
    }

    [Fact]
    public void A_yoyo_sequence_comes_back_through_its_steps()
    {
        // Forward takes 3 s: to 10, to 30, then a 1 s hold. The way back begins with that hold,
        // hence five samples of 30 in a row.
        new Sequence().Append(Linear(0, 10)).Append(Linear(10, 30)).AppendInterval(1).Loops(2, LoopKind.Yoyo);

        foreach (var expected in new[] { 5, 10, 20, 30, 30, 30, 30, 30, 20, 10, 5, 0 })
        {
            host.Advance(500);
            Assert.Equal(expected, value, 0.01);
        }
    }

    [Fact]
    public void Joined_tweens_play_together_and_every_restart_begins_where_the_first_did()
    {
        var rect = new StageObject("Box").Rect;
        rect.Rotation = 350;
        new Sequence().Append(rect.MoveTo(new Vector2(100, 0), 1).Ease(Easing.Linear))
            .Join(rect.RotateTo(30, 1).Ease(Easing.Linear)).Loops(2);

        // Half way through the second loop. Rotation takes the short way, 350 to 390, so its
        // middle is 370, or 10. Had the restart begun at the end values, X would read 100.
        host.Advance(1500);

        Assert.Equal(50, rect.Position.X, 0.1);
        Assert.Equal(10, rect.Rotation % 360, 0.1);
    }

    [Theory]
    [InlineData(3, LoopKind.Restart, 10, "done")]
    [InlineData(2, LoopKind.Yoyo, 0, "done")]
    [InlineData(Tween.Endless, LoopKind.Restart, -1, "")]
    public void Completing_jumps_to_the_end_without_the_steps_between(int loops, LoopKind kind, float end, string called)
    {
        var tween = new Sequence().Append(Linear(0, 10)).AppendCallback(Call("step"))
            .Delay(5).Loops(loops, kind).OnComplete(Call("done"));

        tween.Complete();
        // The second call must not report "done" again. An endless tween has no end to jump to, so
        // its value stays -1.
        tween.Complete();

        Assert.Equal((end, called), (value, string.Join(' ', calls)));
    }

    [Fact]
    public void Rewinding_shows_the_start_and_waits_to_be_played_delay_and_all()
    {
        var tween = Linear(0, 10).Delay(1);
        host.Advance(1500);

        tween.Rewind();
        host.Advance(3000);
        Assert.Equal(0, value);
        tween.Play();
        host.Advance(1200);
        Assert.Equal(2, value, 0.01);
    }

    [Fact]
    public void Tweens_end_without_completing_when_killed_by_target_by_their_own_step_or_with_the_scene()
    {
        var rect = new StageObject("Box").Rect;
        new Sequence().Append(rect.ScaleTo(Vector2.Zero, 0.1f)).OnComplete(Call("by target"));
        var own = new Sequence();
        // Killing itself in its first step must also stop the step after it.
        own.AppendCallback(own.Kill).AppendCallback(Call("own step")).OnComplete(Call("own"));
        Tween.After(1, Call("scene"));
        Scenes.Register("Next", () => { });

        Tween.KillAll(rect);
        host.Advance(500);
        Scenes.Load("Next");
        host.Advance(1000);

        Assert.Empty(calls);
        Assert.Equal(Vector2.One, rect.Scale);
    }

    [Fact]
    public void Instant_loops_and_failing_callbacks_do_not_hold_up_the_frame()
    {
        new Sequence().AppendCallback(() => { }).Loops(int.MaxValue);
        Tween.After(0, () => throw new InvalidOperationException("boom"));
        // A loop without duration runs once a frame, so three steps give three ticks.
        new Sequence().AppendCallback(Call("tick")).Loops(Tween.Endless);

        host.Step(3);

        Assert.Equal(3, calls.Count);
        Assert.Contains("boom", Assert.Single(host.Errors));
    }

    [Fact]
    public void Typing_is_even_and_keeps_characters_whole()
    {
        Tween.Type("ab😀e\u0301", 0.6f, calls.Add);

        host.Advance(200);
        Assert.Equal("ab", calls[^1]);
        host.Advance(400);
        // Distinct drops repeated texts, so just their order counts. The emoji and the accented e
        // each span two UTF-16 units but must appear in one go.
        Assert.Equal(["", "a", "ab", "ab😀", "ab😀e\u0301"], calls.Distinct());
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        var rect = new StageObject("Box").Rect;
        rect.Position = new Vector2(5, 7);
        var shake = rect.Shake(new Vector2(20, 0), 1, vibrato: 100, randomness: 80);
        var offsets = new List<Vector2>();
        while (shake.IsPlaying)
        {
            host.Step();
            offsets.Add(rect.Position - new Vector2(5, 7));
        }

        Assert.InRange(offsets.Max(offset => Math.Abs(offset.X)), 3, 20);
        Assert.All(offsets, offset => Assert.Equal(0, offset.Y));
        Assert.Equal(Vector2.Zero, offsets[^1]);
    }

    private Action Call(string name) => () => calls.Add(name);

    private Tween Linear(float from, float to) => Tween.Value(from, to, 1, now => value = now).Ease(Easing.Linear);
}
