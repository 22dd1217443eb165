using System.Numerics;
using Render.Components;
using Render.Models;
using Render.Models.Db;
using Render.Scenes.Jobs;
using Render.Utils;
using Render.ViewObjects;
using SkiaSharp;
using Stage;
using Stage.Objects;

namespace Render.Scenes;

/// <summary>
/// Runs one visit of one scene: takes it through its job lists, makes its elements, answers clicks and asks the shell for
/// the next scene. The shell builds it, sets its hooks, starts it and calls <see cref="Update"/> in every frame.
/// </summary>
public partial class KyScene(AbstractBaseScene model, DispatchPayload config) : IElementOwner
{
    private const int PlainOrder = 1;
    private const int OrderWithExitTransition = 10;
    private const int LeavingOrder = 11;

    private static readonly SKColor CatcherColor = SKColors.Black.WithAlpha(10);

    public AbstractBaseScene Model { get; } = model;

    /// <summary>The request that started this runner.</summary>
    public DispatchPayload Config { get; } = config;

    public virtual bool IsPlugin => false;

    /// <summary>The pooled view, from the start until the runner is recycled.</summary>
    public KySceneViewObject? View { get; private set; }

    public StageObject? RootGameObject => View?.Object;

    /// <summary>The parent of every visible element.</summary>
    public StageObject? SubGameObject => View?.SubObject;

    public ElementCollection Elements { get; } = new();

    /// <summary>Elements of the previous scene that wait to be adopted.</summary>
    public ElementCollection HandoffElements { get; } = new();

    /// <summary>Copies of the model's element records, so that a job's changes last for one visit only.</summary>
    public List<Element> ModelElements { get; } = [.. (model.Elements ?? []).Select(element => element.DeepClone())];

    /// <summary>Set once the runner has asked to leave. It stops the lifecycle and refuses every later move.</summary>
    public bool StopAllEvents { get; set; }

    public bool StopAllPlugin { get; set; } = config.StopAllPlugin;

    /// <summary>A scene entered from a save slot must not repeat the writes that the slot already holds.</summary>
    public bool SkipDbJob { get; private set; } = config.SkipDbJob;

    public bool IsCgPlaying { get; set; }

    /// <summary>Raised after the before-create jobs, with whether they left the scene.</summary>
    public Action<bool>? BeforeCreateAction { get; set; }

    /// <summary>Raised first in the before-mount step, with the uuid of the scene whose exit transition is due.</summary>
    public Action<string?>? BeforeBeforeMount { get; set; }

    /// <summary>Raised once mounted, with the uuid of the scene whose exit transition is due.</summary>
    public Action<string?>? OnMounted { get; set; }

    /// <summary>Hides the overlays for a save's picture, then hands its argument the action that shows them again.</summary>
    public Action<Action<Action>>? OnSnapshot { get; set; }

    /// <summary>Reports a changed database path to every runner.</summary>
    public Action<string> FireWatchHandler { get; set; } = _ => { };

    public Vector2 Size => KySceneHelper.StageSize;

    List<Element> IElementOwner.Definitions => ModelElements;

    private Vector2 DesignSize => new(Config.Width, Config.Height);

    /// <summary>Runs an action later, whatever has become of the runner by then.</summary>
    public static void DelayExecute(int milliseconds, Action action) => Clock.After(milliseconds, action);

    public string GetId() => Model.Uuid ?? "";

    public void SetAndStart() => BeforeInit();

    /// <summary>Runs a list in order, then lets its scene jobs decide the next scene. A failure ends the list and is logged.</summary>
    public async Task RunJobsAsync(IReadOnlyList<Job>? jobs)
    {
        if (jobs is not { Count: > 0 })
        {
            return;
        }

        try
        {
            foreach (var job in jobs.Where(job => job.IsActive()))
            {
                await KyJobFactory.RunJobAsync(this, job);
            }

            RunSceneJobs(jobs, JobScope.Scene);
        }
        catch (Exception error)
        {
            Log.Error($"RunJobs failed : {error}");
        }
    }

    public void RunJobs(IReadOnlyList<Job> jobs) => RunJobsAsync(jobs).Forget();

    protected virtual void BeforeInit()
    {
        try
        {
            Init();
            Db.SetCurrentSnapshot("");
            ChainLimiter.SceneStarts.Run(this, StartLifecycle);
        }
        catch (Exception error)
        {
            LogLog.Error(error);
        }
    }

    /// <summary>Takes a view from the pool and puts it on the stage.</summary>
    protected void Init()
    {
        var view = View = ViewObjectManager.Get<KySceneViewObject>();
        view.ResetView();
        view.SetTitle(GetId());
        view.Object.Active = true;
        view.Object.SetParent(view.ParentCanvas.Object);
        view.Object.Rect.Scale = Vector2.One;
        foreach (var leftover in view.SubObject.Children.ToList())
        {
            leftover.Active = false;
        }

        SetUpClickCatcher(view);
        FitStageToScreen(view);
        view.SetVisible(true);
        view.SetSortingOrder(Transitions(Model.BeforeDestroy).Count > 0 ? OrderWithExitTransition : PlainOrder);
    }

    private static int WholeRatio(int width, int height) => height == 0 ? 0 : width / height;

    private void SetUpClickCatcher(KySceneViewObject view)
    {
        view.Button.Clicked += OnRootClick;
        view.SubObject.Rect.Size = DesignSize;
        view.Image.Color = CatcherColor;
        view.Image.TakesHits = GetId() != "advertisement";
    }

    // Games are laid out for this comparison of whole-number ratios: every landscape screen matches the stage's height.
    private void FitStageToScreen(KySceneViewObject view)
    {
        view.ParentCanvasScaler.ReferenceSize = DesignSize;
        view.ParentCanvasScaler.MatchHeight = WholeRatio(Config.Width, Config.Height) > WholeRatio(Screen.Width, Screen.Height) ? 0 : 1;
    }
}
