namespace Stage.Tweens;

/// <summary>
/// Tweens, waits and calls, one after another or side by side, that play as one tween. A backward pass shows the values
/// in reverse and makes no calls.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private double length;
    private double lastStart;

    private protected override double PassLength => length;

    /// <summary>Plays <paramref name="tween"/>, whose delay and loops are already set, after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween, isCall: false);

    /// <summary>Plays <paramref name="tween"/> beside what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween, isCall: false);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += Seconds(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> in every pass that plays to this point; completing does not call it.</summary>
    public Sequence AppendCallback(Action action) => Insert(length, new Sequence().OnComplete(action), isCall: true);

    public override void Kill()
    {
        base.Kill();
        foreach (var step in steps)
            step.Tween.Kill();
    }

    internal override bool Changes(object target) => steps.Exists(step => step.Tween.Changes(target));

    private protected override void AdvancePass(double place, bool jumping)
    {
        // A step may complete, kill or rewind this very sequence.
        for (var i = 0; i < steps.Count && IsAlive && (jumping || IsPlaying); i++)
        {
            if (!(jumping && steps[i].IsCall))
                steps[i].Tween.Advance(place - steps[i].Start, jumping);
        }
    }

    private protected override void PosePass(double place)
    {
        // Where several steps change one value, the one that is under way at this place must be shown last.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].Start > place)
                steps[i].Tween.Pose(double.NegativeInfinity);
        }

        foreach (var step in steps)
        {
            if (step.Start <= place)
                step.Tween.Pose(place - step.Start);
        }
    }

    private protected override void RearmPass()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Tween.Rearm();
    }

    private Sequence Insert(double start, Tween tween, bool isCall)
    {
        if (double.IsInfinity(tween.TotalLength))
            throw new ArgumentException("A sequence cannot hold an endless tween: call Loops on the sequence.", nameof(tween));
        tween.IsNested = true;
        steps.Add(new Step(start, tween, isCall));
        lastStart = start;
        length = Math.Max(length, start + tween.TotalLength);
        return this;
    }

    private readonly record struct Step(double Start, Tween Tween, bool IsCall);
}
