using Render.Models;
using Render.Models.Db;
using Render.Utils;
using Stage;

namespace Render.Scenes;

// The steps from start to destruction, and the job list of each.
public partial class KyScene
{
    private Task frameJobs = Task.CompletedTask;
    private TaskCompletionSource? destruction;

    public LifecycleStep CurrentLifecycle { get; private set; }

    /// <summary>The elements exist and the enter transition is over.</summary>
    public bool IsMountingDone { get; private set; }

    public bool IsMounted { get; private set; }

    /// <summary>The runner has been recycled, and has no view or elements any more.</summary>
    public bool IsDestroyed { get; private set; }

    private bool IsStopped => StopAllEvents || IsDestroyed;

    /// <summary>Runs after each drawn frame. A scene has nothing to do then; the step is there for its shell.</summary>
    public void OnPostRender()
    {
    }

    /// <summary>Runs in every frame. Job lists that are still at work from an earlier frame are not started again.</summary>
    public void Update()
    {
        if (!IsMountingDone || IsDestroyed)
        {
            return;
        }

        UpdateElements();
        UpdateAutoplay();
        if (frameJobs.IsCompleted && !IsDestroyed)
        {
            frameJobs = IsMounted ? RunUpdateJobs() : Mounted();
            frameJobs.Forget();
        }
    }

    /// <summary>Runs the two destroy lists, once however often it is asked. It frees nothing: see <see cref="RecycleOrClear"/>.</summary>
    public void Destroy(Action? callback = null) => RunOnce(ref destruction, RunDestroyJobs, callback);

    protected void StartLifecycle()
    {
        if (CurrentLifecycle == LifecycleStep.None && !IsDestroyed)
        {
            Lifecycle().Forget();
        }
    }

    // The work may ask for itself again before it returns, as an overlay does that closes itself while it is being closed.
    private static void RunOnce(ref TaskCompletionSource? done, Func<Task> work, Action? callback)
    {
        var isFirst = done is null;
        Run(done ??= new TaskCompletionSource()).Forget();

        async Task Run(TaskCompletionSource shared)
        {
            await (isFirst ? work() : shared.Task);
            shared.TrySetResult();
            callback?.Invoke();
        }
    }

    private async Task Lifecycle()
    {
        try
        {
            await RunStep(LifecycleStep.BeforeCreate, Model.BeforeCreate);
            BeforeCreateAction?.Invoke(StopAllEvents);
            if (IsStopped)
            {
                return;
            }

            await RunStep(LifecycleStep.Created, Model.Created);
            if (IsStopped)
            {
                return;
            }

            TranslateDefinitions();
            SetProps();
            SetWatch();
            await BeforeMount();
            if (!IsStopped)
            {
                await RunStep(LifecycleStep.CreatedBind, Model.CreatedBind);
            }
        }
        catch (Exception error)
        {
            LogLog.Error(error);
        }
    }

    private async Task BeforeMount()
    {
        Reach(LifecycleStep.BeforeMount);
        BeforeBeforeMount?.Invoke(Config.ExitTransitionSceneUuid);
        await RunJobsAsync(WithoutTransitions(Model.BeforeMount));
        RunEffects(Model.Effects).Forget();
        if (IsStopped)
        {
            return;
        }

        HideUntilFadeIn();
        CreateElements();
        RememberSnapshotAddress();
        WriteGameLog();
        await EnterTransition();
        RunElementEffects();
        ExecuteWaitForExecBeforeMountJobs();
        ReadAutoplaySettings();
        IsMountingDone = true;
    }

    private async Task Mounted()
    {
        if (StopAllEvents || destruction is not null || !IsAllAnimationCompleted())
        {
            return;
        }

        await RunStep(LifecycleStep.Mounted, Model.Mounted);
        PrepareEndOfCgPlayback();
        IsMounted = true;
        SkipDbJob = false;
        OnMounted?.Invoke(Config.ExitTransitionSceneUuid);
    }

    private async Task RunUpdateJobs()
    {
        await RunJobsAsync(Model.BeforeUpdate);
        await RunJobsAsync(Model.Updated);
    }

    private async Task RunDestroyJobs()
    {
        await RunStep(LifecycleStep.BeforeDestroy, WithoutTransitions(Model.BeforeDestroy));
        Reach(LifecycleStep.Destroy);
        await RunStep(LifecycleStep.Destroyed, Model.Destroyed);
    }

    private Task RunStep(LifecycleStep step, IReadOnlyList<Job>? jobs)
    {
        Reach(step);
        return RunJobsAsync(jobs);
    }

    // A runner can be destroyed while its start is still under way; the rest of the start must not hide that.
    private void Reach(LifecycleStep step) => CurrentLifecycle = step > CurrentLifecycle ? step : CurrentLifecycle;

    private void RememberSnapshotAddress()
    {
        if (IsPlugin)
        {
            return;
        }

        var background = ModelElements.FindLast(element => element.Type == "bg")?.Url;
        var image = ModelElements.Find(element => element.Type == "img" && !string.IsNullOrEmpty(element.Url))?.Url;
        Db.SetCurrentSnapshot(string.IsNullOrEmpty(background) ? image : background);
    }

    private void WriteGameLog()
    {
        var (title, content) = (LoggedText("title"), LoggedText("content"));
        if (!Config.IsLoadByRecord && (title.Length > 0 || content.Length > 0))
        {
            Db.GetDao("sys", "game_log")!.InsertOne(new()
            {
                ["uuid"] = Model.Uuid,
                ["name"] = Model.Name,
                ["title"] = title,
                ["content"] = content,
            });
        }
    }

    private string LoggedText(string role)
    {
        var text = ModelElements.FindLast(element => element.ForString == role && element.IsActive())?.Text ?? "";
        return TypeString.Stringlize(TemplateFunctionCall().IsMatch(text) ? text : "$" + text, PropsT, needTranslate: true);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^/([a-zA-Z]+)\((.*)\)")]
    private static partial System.Text.RegularExpressions.Regex TemplateFunctionCall();
}
