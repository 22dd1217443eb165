namespace Stage.Tweens;

/// <summary>Moves the living tweens on once a frame, oldest first, and kills them with their scene.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    static TweenRunner()
    {
        StageLoop.Ticked += Tick;
        StageLoop.Resetting += KillEverything;
        Scenes.Ending += KillEverything;
    }

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static void KillAll(object target)
    {
        foreach (var tween in Tweens)
        {
            if (tween.IsAlive && !tween.IsNested && tween.Changes(target))
                tween.Kill();
        }
    }

    private static void Tick()
    {
        // A tween made by a callback first moves in the next frame, so a chain of instant ones cannot hold this one up.
        for (int i = 0, count = Tweens.Count; i < Math.Min(count, Tweens.Count); i++)
        {
            if (!Tweens[i].IsNested)
                Tick(Tweens[i]);
        }

        Tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    private static void Tick(Tween tween)
    {
        try
        {
            tween.Tick();
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Error("A tween failed and was stopped", error);
        }
    }

    private static void KillEverything()
    {
        foreach (var tween in Tweens)
            tween.Kill();
        Tweens.Clear();
    }
}
