using Render.Models;
using Render.Scenes.Jobs;
using Render.Scenes.Jobs.SysJob;
using Render.Utils;

namespace Render.Scenes;

// How the scene jobs of a list choose the next scene, and the move there.
public partial class KyScene
{
    private const string OnClickEvent = "click";
    private const string AtOnceEvent = "auto";
    private const string NoTarget = "stay";
    private const int SaveCheckMilliseconds = 10;

    private DispatchArgs request;
    private bool isNextScenePrepared;
    private int nextSceneDelay;
    private Job? userIfJob;
    private bool isMoving;

    private bool IsInMountedStep => CurrentLifecycle == LifecycleStep.Mounted;

    /// <summary>Reads the scene jobs of a list that has just run. Games rely on inactive ones counting too.</summary>
    public void RunSceneJobs(IReadOnlyList<Job> jobs, JobScope scope)
    {
        var sceneJobs = jobs.Where(job => job.Type == "scene").ToList();
        var sceneType = (scope == JobScope.Element && sceneJobs.Count > 0 ? sceneJobs[0].ForString : Model.Type) ?? "";
        sceneJobs.RemoveAll(job => (job.ForString ?? "") != sceneType);

        // The dispatcher enters folders instead of playing them, so one that runs is reported even without scene jobs.
        if (sceneJobs.Count > 0 || sceneType.Contains("folder", StringComparison.Ordinal))
        {
            ChooseNextScene(sceneType, sceneJobs);
        }
    }

    /// <summary>For the event "click", prepares the move. For any other, makes it after the delay.</summary>
    public void NextScene(string? eventName, string? delay, DispatchArgs args) =>
        NextScene(eventName, Number.FromString(TypeString.Stringlize(delay, Props)), args);

    private void NextScene(string? eventName, int delay, DispatchArgs args, bool afterSaves = false)
    {
        if (StopAllEvents)
        {
            return;
        }

        args = WithTarget(args, TypeString.Stringlize(args.Payload.To, Props));
        if (eventName == OnClickEvent)
        {
            (request, nextSceneDelay, isNextScenePrepared) = (args, delay, true);
        }
        else if (args.Payload.To != NoTarget && delay > 0)
        {
            DelayExecute(delay, afterSaves ? () => MoveAfterSaves(args) : () => Move(args));
        }
        else if (args.Payload.To != NoTarget)
        {
            Move(args);
        }
    }

    private static DispatchArgs WithTarget(DispatchArgs args, string? to) => args with { Payload = args.Payload with { To = to } };

    private void ChooseNextScene(string sceneType, List<Job> jobs)
    {
        switch (sceneType)
        {
            case "default" or "folder":
                RunSceneDefaultOrFolderJob(sceneType, jobs);
                break;
            case "to":
                NextScene(jobs[0].EventName, jobs[0].Delay, NewRequest(jobs[0].To));
                break;
            case "if":
                RunSceneIfJob(jobs);
                break;
            case "user_if":
                RunSceneUserIfJob(jobs);
                break;
            case "stay" or "options":
                break;
            default:
                LogLog.Debug($"{GetId()} [warn] sceneType not support {sceneType}");
                break;
        }
    }

    private void RunSceneDefaultOrFolderJob(string sceneType, List<Job> jobs)
    {
        if (sceneType == "folder")
        {
            LogLog.Debug($"{GetId()} [warn] FOLDER should be filtered.");
        }

        // Overlays never move on in order.
        if (!IsPlugin && jobs is [var first, ..])
        {
            NextScene(first.EventName, first.Delay, NewRequest(to: null));
        }
    }

    private void RunSceneIfJob(List<Job> jobs)
    {
        if (Scene.RunSceneIfJobs(jobs, null) is { } to)
        {
            NextScene(AtOnceEvent, 0, NewRequest(to, force: true, passesExitOn: !IsInMountedStep));
        }
    }

    private void RunSceneUserIfJob(List<Job> jobs)
    {
        var first = jobs[0];
        if (!IsInMountedStep && first.EventName == OnClickEvent)
        {
            LogLog.Debug($"{GetId()} Only life-cycle:mounted support sceneJob.event=click");
            return;
        }

        userIfJob = first;
        var passesExitOn = !IsInMountedStep && first.EventName == AtOnceEvent;
        NextScene(first.EventName, first.Delay, NewRequest(Scene.RunSceneIfJobs(jobs, Props), passesExitOn: passesExitOn));
    }

    // A scene that is only passed through hands the exit transition of the scene before it on to the scene after it.
    private DispatchArgs NewRequest(string? to, bool force = false, bool passesExitOn = false) =>
        request = new DispatchArgs(DispatchAction.Next, new DispatchPayload
        {
            To = to,
            Force = force,
            StopAllPlugin = IsPlugin || StopAllPlugin,
            ExitTransitionSceneUuid = passesExitOn ? Config.ExitTransitionSceneUuid : null,
        });

    // A scene that stays has no way on of its own, so in the gallery a click ends the playback.
    private void PrepareEndOfCgPlayback()
    {
        if (IsCgPlaying && Model.Type == "stay" && !isNextScenePrepared)
        {
            NextScene(OnClickEvent, 0, new DispatchArgs(DispatchAction.ExitCgPlayback, new DispatchPayload { Force = true }));
        }
    }

    // A move that autoplay made must not take the story on while a save waits for its picture, as a press cannot.
    private void MoveAfterSaves(DispatchArgs args)
    {
        if (PendingSave.IsWaiting)
        {
            DelayExecute(SaveCheckMilliseconds, () => MoveAfterSaves(args));
        }
        else
        {
            Move(args);
        }
    }

    private void Move(DispatchArgs args)
    {
        isNextScenePrepared = false;
        if (StopAllEvents || (isMoving && destruction is not null))
        {
            return;
        }

        // Events stop only afterwards: the jobs that follow a CG run on this runner, inside the call, and lead on from it.
        isMoving = true;
        if (IsPlugin || !IsDestroyed)
        {
            Model.Next?.Invoke(args);
        }

        StopAllEvents = true;
    }
}
