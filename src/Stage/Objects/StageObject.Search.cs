namespace Stage.Objects;

public sealed partial class StageObject
{
    /// <summary>The object at a path of child names such as "Header/Title", active or not.</summary>
    public StageObject? Find(string childPath) => Follow(childPath.Split('/'), 0).FirstOrDefault();

    public StageObject Child(string childPath) =>
        Find(childPath) ?? throw new InvalidOperationException($"{Path} has no child \"{childPath}\". Use Find if it may lack it.");

    public T Child<T>(string childPath)
        where T : class => Child(childPath).Require<T>();

    /// <summary>The first object of a name at any depth beneath this one, active or not.</summary>
    public StageObject? FindDescendant(string name) =>
        Subtree(includeInactive: true).Skip(1).FirstOrDefault(each => each.Name == name);

    /// <summary>This object and those beneath it, each before its children.</summary>
    public IEnumerable<StageObject> Subtree(bool includeInactive = false)
    {
        var waiting = new Stack<StageObject>([this]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var index = next.children.Count - 1; index >= 0; index--)
            {
                if (includeInactive || next.children[index].Active)
                {
                    waiting.Push(next.children[index]);
                }
            }
        }
    }

    internal IEnumerable<StageObject> Follow(string[] names, int from) =>
        from == names.Length
            ? [this]
            : children.Where(child => child.Name == names[from]).SelectMany(child => child.Follow(names, from + 1));
}
