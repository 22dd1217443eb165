using System.Collections;

namespace Render.Components;

/// <summary>The elements of a scene or a component, by id. It may be changed while it is being gone through.</summary>
public sealed class ElementCollection : IEnumerable<KyGameObject>
{
    private readonly OrderedDictionary<string, KyGameObject> elements = [];
    private KyGameObject[]? snapshot;

    /// <summary>Of two elements with one id, the first keeps it.</summary>
    public void AddElement(KyGameObject element)
    {
        elements.TryAdd(element.GetId(), element);
        snapshot = null;
    }

    public void RemoveElement(KyGameObject element)
    {
        elements.Remove(element.GetId());
        snapshot = null;
    }

    public KyGameObject? GetElement(string cid) => elements.GetValueOrDefault(cid);

    /// <summary>Also looks among the members of groups, one level deep. A component's children are its own affair.</summary>
    public KyGameObject? GetElementIncludeGroup(string cid) => elements.Values
        .Select(element => element.GetId() == cid ? element : (element as KyGroup)?.Elements.GetElement(cid))
        .FirstOrDefault(found => found is not null);

    public IEnumerator<KyGameObject> GetEnumerator() => (snapshot ??= [.. elements.Values]).AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
