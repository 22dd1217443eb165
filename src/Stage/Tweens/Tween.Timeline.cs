namespace Stage.Tweens;

// How a time since the tween was made becomes a pass and a place in it.
public abstract partial class Tween
{
    // Times are given as floats, and 0.1f is a little more than the clock's 100 ms.
    private protected const double Tolerance = 1e-5;

    // Many very short passes are spread over frames, so that they cannot freeze the window.
    private const int MaxPassesPerFrame = 1000;

    private bool hasStarted;
    private bool hasFinished;
    private long passesDone;

    /// <summary>Set once a sequence has taken the tween over from the frame clock.</summary>
    internal bool IsNested { get; set; }

    internal double TotalLength => loops == Endless ? double.PositiveInfinity : delay + (loops * PassLength);

    private protected abstract double PassLength { get; }

    private bool HasPassesLeft => loops == Endless || passesDone < loops;

    private bool IsGoingOn => IsAlive && !hasFinished;

    /// <summary>Plays forwards to <paramref name="time"/>, running the callbacks on the way.</summary>
    internal void Advance(double time, bool jumping)
    {
        time -= delay;
        if (!IsGoingOn || time < -Tolerance)
            return;
        Start();
        if (jumping)
            JumpToEnd();
        else
            PlayTo(time);
        if (IsGoingOn && !HasPassesLeft)
            Finish();
    }

    /// <summary>Shows the values of <paramref name="time"/> and runs no callback.</summary>
    internal void Pose(double time)
    {
        if (!hasStarted || !IsAlive)
            return;
        if (time >= TotalLength)
        {
            PosePass(IsBackwards(loops - 1) ? 0 : double.PositiveInfinity);
            return;
        }

        time = Math.Max(time - delay, 0);
        var pass = PassLength > 0 ? (long)(time / PassLength) : 0;
        var place = time - (pass * PassLength);
        PosePass(IsBackwards(pass) ? PassLength - place : place);
    }

    /// <summary>Shows the starting values and makes the tween ready to play again.</summary>
    internal void Rearm()
    {
        passesDone = 0;
        hasFinished = false;
        if (hasStarted && IsAlive)
            RearmPass();
    }

    /// <summary>Plays the current pass forwards; an infinite <paramref name="place"/> is its end.</summary>
    private protected abstract void AdvancePass(double place, bool jumping);

    private protected abstract void PosePass(double place);

    private protected abstract void RearmPass();

    private bool IsBackwards(long pass) => loopKind == LoopKind.Yoyo && pass % 2 == 1;

    private void Start()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        Run(onStart);
    }

    private void PlayTo(double time)
    {
        var allowed = PassLength == 0 && loops == Endless ? 1 : MaxPassesPerFrame;
        for (; allowed > 0 && IsGoingOn && HasPassesLeft && !isPaused; allowed--)
        {
            var place = time - (passesDone * PassLength);
            if (place < PassLength - Tolerance)
            {
                ShowPass(Math.Max(place, 0), jumping: false);
                return;
            }

            ShowPass(double.PositiveInfinity, jumping: false);
            if (IsGoingOn && !isPaused)
                EndPass();
        }
    }

    private void EndPass()
    {
        passesDone++;
        if (IsGoingOn && HasPassesLeft && !IsBackwards(passesDone))
            RearmPass();
    }

    private void JumpToEnd()
    {
        if (IsGoingOn && HasPassesLeft)
            ShowPass(double.PositiveInfinity, jumping: true);
        passesDone = loops;
        if (IsGoingOn && loops > 1)
            Pose(TotalLength);
    }

    private void ShowPass(double place, bool jumping)
    {
        if (IsBackwards(passesDone))
            PosePass(Math.Max(PassLength - place, 0));
        else
            AdvancePass(place, jumping);
    }

    private void Finish()
    {
        hasFinished = true;
        IsAlive = IsNested;
        Run(onComplete);
    }
}
