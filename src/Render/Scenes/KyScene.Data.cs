using Render.Models;
using Render.Models.Db;

namespace Render.Scenes;

// What ties a running scene to the game's data: props, watched paths, and rendering again after a change.
public partial class KyScene
{
    private const string LanguagePath = "sys.env.language.1";
    private const string SelectedLanguagePath = "sys.env.selectLanguage.1";

    private WatchTable watches = new([]);

    public Props Props { get; } = [];

    /// <summary>The props in the current language.</summary>
    public Props PropsT { get; private set; } = [];

    /// <summary>A job has changed something that the elements may show.</summary>
    public bool NeedRenderAll { get; set; }

    internal Jobs.PackRateLimit PackRateLimit { get; } = new();

    /// <summary>Resolves the model's declared props against the parameters that it was opened with.</summary>
    public void SetProps() => PropsT = KySceneHelper.SetProps(Props, Model.Props, Model.Parameters, Model.Job.T) ?? PropsT;

    /// <summary>Starts the watch jobs of a changed path.</summary>
    public void WatchHandler(string? dbPath)
    {
        if (watches.IsEmpty || string.IsNullOrEmpty(dbPath))
        {
            return;
        }

        var path = Db.FormatPath(dbPath);
        RunWatchJobs(path);
        if (path == LanguagePath)
        {
            RunWatchJobs(SelectedLanguagePath);
        }
    }

    /// <summary>Renders every element again, if a job has asked for it.</summary>
    public void RerenderAll(bool needTranslate)
    {
        if (IsDestroyed || !NeedRenderAll)
        {
            return;
        }

        if (needTranslate)
        {
            RenderAllForTranslate();
        }
        else
        {
            foreach (var element in Elements)
            {
                element.Render();
            }
        }

        NeedRenderAll = false;
    }

    private void SetWatch() => watches = new WatchTable(Model.Watch ?? []);

    private void RunWatchJobs(string path)
    {
        if (!IsDestroyed && watches.JobsOf(path) is { } jobs)
        {
            ChainLimiter.Reactions.Run(jobs, () => RunJobs(jobs));
        }
    }

    private void RenderAllForTranslate()
    {
        var elementJobs = KySceneHelper.ElementJobsOf([.. Model.BeforeMount ?? [], .. Model.Mounted ?? []], Props);
        foreach (var element in Elements.Where(element => !string.IsNullOrWhiteSpace(element.GetId())))
        {
            if (Model.Elements?.FirstOrDefault(record => record.Cid == element.GetId()) is { } untranslated)
            {
                element.PatchConfig(KySceneHelper.TranslationPatch(untranslated, PropsT, elementJobs));
                element.Render(forTranslate: true);
            }
        }
    }
}
