namespace Tests.Support.Stories;

/// <summary>A scene or an overlay. Unless it is given another type, a click leads to the next scene.</summary>
public sealed class SceneDraft : Draft<SceneDraft>
{
    private static readonly string[] JobLists =
    [
        "watch", "before_create", "created", "created_bind", "before_mount",
        "mounted", "before_update", "updated", "before_destroy", "destroyed",
    ];

    internal SceneDraft(ElementDraft[] elements)
    {
        Set("type", "default").Add("elements", elements);
        Array.ForEach(JobLists, list => Jobs(list));
        Add("created_bind", elements.SelectMany(element => element.Bindings));
    }

    /// <summary>Gives it the uuid that jobs lead to. A scene without one is called "scene1", "scene2" and so on, by its place.</summary>
    public SceneDraft Named(string uuid) => Set("uuid", uuid).Set("name", uuid);

    public SceneDraft OfType(string type) => Set("type", type);

    /// <summary>Makes it a scene that only its buttons lead on from.</summary>
    public SceneDraft Staying() => OfType("stay");

    /// <summary>Appends to one of its job lists, such as "before_mount" or "watch".</summary>
    public SceneDraft Jobs(string list, params JobDraft[] jobs) => Add(list, jobs);

    public SceneDraft Mounted(params JobDraft[] jobs) => Jobs("mounted", jobs);
}
