using Stage.Layout;
using Stage.Objects;

namespace Stage;

/// <summary>The scenes that can be loaded by name, and the objects of the one that is.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, (string Name, Action Build)> Known = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<StageObject> RootObjects = [];
    private static (string Name, Action Build)? pending;

    /// <summary>Raised before a scene's objects are destroyed.</summary>
    public static event Action? Ending;

    /// <summary>The loaded scene's name as it was registered; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    public static IReadOnlyList<StageObject> Roots => RootObjects;

    public static void Register(string name, Action build) => Known[name] = (name, build);

    /// <summary>Replaces the scene once the current frame is over. The name's case does not matter.</summary>
    public static void Load(string name) =>
        pending = Known.TryGetValue(name, out var scene)
            ? scene
            : throw new ArgumentException($"There is no scene \"{name}\". Call Scenes.Register first.", nameof(name));

    /// <summary>Puts an object at the top of the tree, which brings it and its subtree to life.</summary>
    public static StageObject Add(StageObject root)
    {
        root.BecomeRoot();
        return root;
    }

    /// <summary>The first shown object of a name, or at a path that starts with a name, anywhere in the scene.</summary>
    public static StageObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.TrimStart('/').Split('/');
        return All(includeInactive: false)
            .Where(candidate => candidate.Name == parts[0])
            .SelectMany(start => start.Follow(parts, 1))
            .FirstOrDefault(found => found.IsShown);
    }

    public static T? FindByType<T>(bool includeInactive = false)
        where T : class => FindAllByType<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAllByType<T>(bool includeInactive = false)
        where T : class => All(includeInactive).SelectMany(each => each.GetAll<T>());

    internal static List<StageObject> RootList => RootObjects;

    internal static void LoadPending()
    {
        if (pending is not { } next)
        {
            return;
        }

        pending = null;
        EndCurrent();
        Current = next.Name;
        Guarded.Run(next.Build, $"Building the scene \"{next.Name}\"");
    }

    internal static void EndCurrent()
    {
        Guarded.Raise(Ending, "Ending the scene");
        while (RootObjects.Count > 0)
        {
            RootObjects[^1].Destroy();
        }

        MainThread.DropSceneWork();
        Layouts.Invalidate();
    }

    internal static void Reset()
    {
        Known.Clear();
        RootObjects.Clear();
        pending = null;
        Current = "";
    }

    private static IEnumerable<StageObject> All(bool includeInactive) =>
        RootObjects.Where(root => includeInactive || root.Active).ToArray().SelectMany(root => root.Subtree(includeInactive));
}
