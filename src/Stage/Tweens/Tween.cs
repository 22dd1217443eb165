namespace Stage.Tweens;

/// <summary>
/// A change over time. A tween plays from the moment it is made, follows the frame clock, and is over once it has
/// completed, has been killed, or its scene has ended.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    private double delay;
    private int loops = 1;
    private LoopKind loopKind;
    private Action? onStart;
    private Action? onComplete;
    private double elapsed;
    private double lastTick = Clock.Now;
    private bool isPaused;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>True until the tween has completed or has been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True while the tween is alive and not paused, also during its delay.</summary>
    public bool IsPlaying => IsAlive && !isPaused;

    private protected Easing Easing { get; private set; }

    /// <summary>Hands <paramref name="apply"/> a number that goes from one value to another.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> apply) =>
        new ValueTween(null, seconds, () => progress => apply(float.Lerp(from, to, progress)));

    /// <summary>Calls <paramref name="action"/> after a wait that can be killed or completed like any tween.</summary>
    public static Tween After(float seconds, Action action) => new Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>Hands <paramref name="apply"/> ever more of a text, at an even pace, never cutting a character in two.</summary>
    public static Tween Type(string text, float seconds, Action<string> apply)
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        return Value(0, text.Length, seconds, typed => apply(text[..WholeCharacters((int)(typed + 0.001f))])).Ease(Easing.Linear);

        int WholeCharacters(int length)
        {
            if (length >= text.Length)
                return text.Length;
            var index = Array.BinarySearch(starts, length);
            return starts[index >= 0 ? index : ~index - 1];
        }
    }

    /// <summary>Kills every tween that changes <paramref name="target"/>, and every sequence that holds such a tween.</summary>
    public static void KillAll(object target) => TweenRunner.KillAll(target);

    /// <summary>Waits once, before the first pass.</summary>
    public Tween Delay(float seconds)
    {
        delay = Seconds(seconds);
        return this;
    }

    /// <summary>Sets the number of passes: 0 counts as 1, and any negative count is endless.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        loops = count < 0 ? Endless : Math.Max(count, 1);
        loopKind = kind;
        return this;
    }

    /// <summary>Sets the easing of a value. The tweens inside a sequence keep their own.</summary>
    public Tween Ease(Easing easing)
    {
        Easing = easing;
        return this;
    }

    /// <summary>Runs when the delay is over, before the tween reads the value that it starts from.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    /// <summary>Runs once, after the last pass or at <see cref="Complete"/>; never for a killed tween.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public void Pause() => isPaused = true;

    public void Play()
    {
        if (isPaused)
            lastTick = Clock.Now;
        isPaused = false;
    }

    /// <summary>
    /// Jumps to the end and runs the completion callbacks; the steps jumped over are left out.
    /// An endless tween has no end and goes on.
    /// </summary>
    public void Complete()
    {
        if (IsAlive && loops != Endless)
            Advance(double.PositiveInfinity, jumping: true);
    }

    /// <summary>Goes back to before the delay, shows the starting values, and pauses.</summary>
    public void Rewind()
    {
        if (!IsAlive)
            return;
        elapsed = 0;
        isPaused = true;
        Rearm();
    }

    /// <summary>Shows the values of its present time once more, after something else has written over them.</summary>
    public void ShowAgain()
    {
        if (!hasFinished)
            Pose(elapsed);
    }

    /// <summary>Stops for good, leaving the values where they are.</summary>
    public virtual void Kill() => IsAlive = false;

    internal void Tick()
    {
        if (!IsPlaying)
            return;
        elapsed += Clock.Now - lastTick;
        lastTick = Clock.Now;
        Advance(elapsed, jumping: false);
    }

    internal abstract bool Changes(object target);

    private protected static double Seconds(float seconds) => seconds > 0 ? Math.Min(seconds, float.MaxValue) : 0;

    // One failing callback must not stop the other tweens, or leave this one half finished.
    private protected static void Run(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error("A tween's callback failed", error);
        }
    }
}
