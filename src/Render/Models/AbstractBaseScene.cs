namespace Render.Models;

/// <summary>A scene or overlay about to be shown: its record, and the callbacks by which its runner reaches the shell.</summary>
public abstract class AbstractBaseScene
{
    protected AbstractBaseScene(Game.Scene config) => Data = WithWayToContinue(config);

    public Game.Scene Data { get; }

    /// <summary>Opens or closes an overlay, given its id, the job and its parameters.</summary>
    public Action<string?, Job, Props?>? RunPluginJob { get; set; }

    public Action<DispatchArgs>? Next { get; set; }

    public Action<string?>? CgPlayback { get; set; }

    /// <summary>Changes the screen mode, given its type, width and height.</summary>
    public Action<int, int, int>? Screen { get; set; }

    /// <summary>Changes the language, given an action and a language code.</summary>
    public Action<string?, string?>? Language { get; set; }

    public Action? Exit { get; set; }

    public Action? Error { get; set; }

    /// <summary>What an overlay was opened with.</summary>
    public Props? Parameters { get; set; }

    /// <summary>The job that opened an overlay.</summary>
    public Job Job { get; set; } = new() { Type = null };

    public string? Id => Data.Id;

    public virtual string? Uuid => Data.Uuid;

    public string? Name => Data.Name;

    public string? Type => Data.Type;

    public List<Effect>? Effects => Data.Effects;

    public List<Element>? Elements => Data.Elements;

    public Dictionary<string, Prop>? Props => Data.Props;

    public List<Job>? Watch => Data.Watch;

    public List<Job>? BeforeCreate => Data.BeforeCreate;

    public List<Job>? Created => Data.Created;

    public List<Job>? CreatedBind => Data.CreatedBind;

    public List<Job>? BeforeMount => Data.BeforeMount;

    public List<Job>? Mounted => Data.Mounted;

    public List<Job>? BeforeUpdate => Data.BeforeUpdate;

    public List<Job>? Updated => Data.Updated;

    public List<Job>? BeforeDestroy => Data.BeforeDestroy;

    public List<Job>? Destroyed => Data.Destroyed;

    /// <summary>An ordinary scene that names no way to continue does so on a click.</summary>
    private static Game.Scene WithWayToContinue(Game.Scene scene)
    {
        List<Job>?[] lifecycle =
        [
            scene.Watch, scene.BeforeCreate, scene.Created, scene.BeforeMount, scene.Mounted,
            scene.BeforeUpdate, scene.Updated, scene.BeforeDestroy, scene.Destroyed,
        ];
        if (scene.Type != Constants.Scene.Default || lifecycle.SelectMany(jobs => jobs ?? []).Any(Continues))
        {
            return scene;
        }

        var mounted = scene.Mounted ?? [];
        mounted.Add(new Job { Type = Constants.Job.Scene, ForString = Constants.Scene.Default, EventName = "click" });
        return scene with { Mounted = mounted };
    }

    private static bool Continues(Job job) => job.ForString == Constants.Scene.Default && !string.IsNullOrWhiteSpace(job.Type);
}
