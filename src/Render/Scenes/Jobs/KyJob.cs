using Render.Models;
using Render.Utils;
using Stage.Tweens;

namespace Render.Scenes.Jobs;

/// <summary>
/// The base of the job kinds, with their timing: a job runs at once, unless it has a delay, a repeat count or
/// <c>useAsync</c>. Then it runs from a timer of its scene, and its list does not wait for it.
/// </summary>
public abstract class KyJob : IJob
{
    private const int ManyRepeats = 10;

    private float delay;
    private int repeat;

    public bool IsActive => JobConfig.IsActive();

    protected Job JobConfig { get; private set; } = new();

    /// <summary>The least time between the runs of a job that repeats many times.</summary>
    protected virtual float LeastSecondsBetweenRepeats => 0.1f;

    /// <summary>A copy of the scene's props, overlaid with those of the pack that a job stands in.</summary>
    public static Props GetMergedProps(KyScene scene, Job job)
    {
        var merged = KySceneHelper.CopyOf(scene.Props);
        foreach (var (name, value) in job.Pack?.ResolvedProps ?? [])
        {
            merged[name] = value;
        }

        return merged;
    }

    public void SetConfig(Job job)
    {
        JobConfig = job;
        delay = Float.FromString(job.Delay) / 1000;
        repeat = Number.FromString(job.Repeat);
    }

    public abstract void Execute(KyScene scene);

    public virtual Task ExecuteAsync(KyScene scene)
    {
        if (repeat == 0 && delay == 0 && !JobConfig.UseAsync)
        {
            return ExecuteInList(scene);
        }

        StartTimer(scene);
        return Task.CompletedTask;
    }

    /// <summary>The untimed run. Kinds whose list has to wait for them answer the task of their work.</summary>
    protected virtual Task ExecuteInList(KyScene scene)
    {
        Execute(scene);
        return Task.CompletedTask;
    }

    protected Props GetMergedProps(KyScene scene) => GetMergedProps(scene, JobConfig);

    private void StartTimer(KyScene scene)
    {
        // An overlay may close itself and leave a last timed job behind, but nothing would ever stop an endless one.
        var loops = (int)Math.Min(repeat + 1L, int.MaxValue);
        if (scene.IsDestroyed && loops < 0)
        {
            return;
        }

        var interval = repeat >= ManyRepeats ? Math.Max(delay, LeastSecondsBetweenRepeats) : delay;
        scene.Own(new Sequence().AppendInterval(interval).AppendCallback(() => Execute(scene)).Loops(loops));
    }
}
