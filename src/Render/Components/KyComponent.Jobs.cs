using Render.Models;
using Render.Scenes;
using Render.Utils;
using Stage.Tweens;

namespace Render.Components;

// A component runs its own element and if jobs, and its children's effects.
public partial class KyComponent
{
    private readonly List<Tween> timers = [];
    private readonly List<Animation> animations = [];

    /// <summary>The delayed and repeated jobs that have still to run.</summary>
    internal int WaitingJobs => timers.Count;

    /// <summary>
    /// Runs a list that a job of the component's own list started, such as a branch, beside the jobs of that list that
    /// are still waiting.
    /// </summary>
    public void RunJobs(IReadOnlyList<Job> jobs)
    {
        foreach (var job in jobs)
        {
            RunOrSchedule(job);
        }
    }

    public Animation? PrepareElementEffects(KyGameObject element, IReadOnlyList<Effect> effects)
    {
        var playable = effects.Where(effect => effect.Type == "animate" && !Strict.Bool(effect.Dryrun)).ToList();
        if (playable.Count == 0)
        {
            return null;
        }

        animations.RemoveAll(animation => animation is { IsPlaying: true, IsCompleted: true });
        var prepared = new Animation(element, playable, Props);
        prepared.Prepare();
        animations.Add(prepared);
        return prepared;
    }

    /// <summary>Takes the children's effects to their end; with <paramref name="kill"/> they are also dropped.</summary>
    public void StopAllAnimations(bool kill)
    {
        animations.ToList().ForEach(animation => animation.CompleteAnim(kill));
        if (kill)
        {
            animations.Clear();
        }
    }

    /// <summary>Runs the component's own list afresh, which cancels the jobs that its earlier runs left waiting.</summary>
    private void RunOwnJobs()
    {
        if (settings.Jobs.Count > 0)
        {
            ClearTimers();
            RunJobs(settings.Jobs);
        }
    }

    private void RunElementEffects() => animations.ToList().ForEach(animation => animation.PlayAnim());

    private void ClearTimers()
    {
        timers.ForEach(timer => timer.Kill());
        timers.Clear();
    }

    private void RunOrSchedule(Job job)
    {
        var (delay, repeat) = (Float.FromString(job.Delay) / 1000, Number.FromString(job.Repeat));
        if (delay == 0 && repeat == 0 && !job.UseAsync)
        {
            Perform(job);
        }
        else
        {
            // A branch that an endless job keeps starting would otherwise fill the list for as long as the scene stays.
            var timer = new Sequence().AppendCallback(() => Perform(job)).Delay(delay).Loops(repeat + 1);
            timer.OnComplete(() => timers.Remove(timer));
            timers.Add(timer);
        }
    }

    private void Perform(Job job)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (job.Type == "if")
        {
            RunJobs(Scene.RunIfJobs([job], Props) ?? []);
        }
        else if (job.Type == "element")
        {
            KySceneHelper.RunElementJob(this, IsBeforeMount ? job : job with { Payload = WithPositionCentred(job.Payload) });
        }
    }

    // The jobs run again at every render, and must put a live child where they first put its definition.
    private Element WithPositionCentred(Element payload)
    {
        var (written, centred) = (payload.Style, Centred(payload).Style);
        return payload with
        {
            Style = written with
            {
                Left = string.IsNullOrWhiteSpace(written.Left) ? written.Left : centred.Left,
                Top = string.IsNullOrWhiteSpace(written.Top) ? written.Top : centred.Top,
            },
        };
    }
}
