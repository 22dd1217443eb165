using Stage.Drawing;
using Stage.Layout;

namespace Stage.Objects;

/// <summary>
/// A named rectangle in the scene's tree, which does whatever its components do. A new object is outside the tree until
/// it is given to <see cref="Scenes.Add"/> or to a parent that is inside, so a whole view is built before any of it runs.
/// </summary>
public sealed partial class StageObject
{
    private readonly List<StageObject> children = [];
    private Func<StageObject>? buildCopy;
    private bool isRoot;

    public StageObject(string name, params StageObject[] children)
    {
        Name = name;
        Rect = new Rect(this);
        With(children);
    }

    public string Name { get; set; }

    public Rect Rect { get; }

    public StageObject? Parent { get; private set; }

    /// <summary>The children, back to front.</summary>
    public IReadOnlyList<StageObject> Children => children;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch. See <see cref="IsShown"/> for whether it takes effect.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether this item of a long list lies a screen or more out of view, so that its subtree rests.</summary>
    internal bool IsFarFromView
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Rest(Parent?.IsAtRest ?? false);
            }
        }
    }

    /// <summary>Whether the object lies in an item of a long list that is far from view, or is one.</summary>
    internal bool IsAtRest { get; private set; }

    /// <summary>The update step in which the list around the object last found it near the view.</summary>
    internal int NearPass { get; set; }

    /// <summary>Whether the object and all its ancestors are active, and in the scene.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Whether only the children that lie in view, or near it, are drawn and hit, as in a long scrolled list. Each child is
    /// taken to draw within its own rectangle.
    /// </summary>
    internal bool ListsInView
    {
        get => Listed is not null;
        set
        {
            if (ListsInView != value)
            {
                Listed = value ? ListedChildren.Watch(this) : null;
                children.ForEach(static child => child.IsFarFromView = false);
                Layouts.Invalidate(this);
            }
        }
    }

    /// <summary>The children as a long list places them, while the object lists only those in view.</summary>
    internal ListedChildren? Listed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Layouts.Invalidate(this);
            }
        }
    }

    private List<StageObject>? Siblings => isRoot ? Scenes.RootList : Parent?.children;

    /// <summary>An inactive object that remembers how it was built, so that it can be copied.</summary>
    public static StageObject Template(Func<StageObject> build)
    {
        var template = build().Hidden();
        template.buildCopy = build;
        return template;
    }

    /// <summary>Builds an active copy of a template.</summary>
    public StageObject Copy(StageObject? parent)
    {
        var copy = buildCopy?.Invoke()
            ?? throw new InvalidOperationException($"{Path} is no template. Make it with StageObject.Template to copy it.");
        copy.buildCopy = buildCopy;
        copy.Active = true;
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Makes the object the last child of another, keeping its rectangle's settings. Null takes it out of the tree.</summary>
    public void SetParent(StageObject? parent)
    {
        ThrowIfDestroyed();
        parent?.ThrowIfDestroyed();
        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself, at {parent.Path}.");
        }

        Leave();
        Parent = parent;
        parent?.children.Add(this);
        Refresh();
        Rest(parent?.IsAtRest ?? false);
        if (parent is { IsShown: true })
        {
            Layouts.Invalidate(this);
        }
    }

    public StageObject AddChild(StageObject child)
    {
        child.SetParent(this);
        return child;
    }

    public StageObject With(params StageObject[] newChildren)
    {
        foreach (var child in newChildren)
        {
            child.SetParent(this);
        }

        return this;
    }

    public StageObject Hidden()
    {
        Active = false;
        return this;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is the given object or lies beneath it.</summary>
    public bool IsWithin(StageObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Ends the object and its subtree at once. Doing so again does nothing.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Refresh();
            EndSubtree();
        }

        Leave();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal void BecomeRoot()
    {
        ThrowIfDestroyed();
        Leave();
        isRoot = true;
        Scenes.RootList.Add(this);
        Refresh();
        if (IsShown)
        {
            Layouts.Invalidate(this);
        }
    }

    private void Leave()
    {
        var left = Parent;
        Siblings?.Remove(this);
        Parent = null;
        isRoot = false;
        Rect.Placement = null;
        if (IsShown)
        {
            Layouts.Invalidate(left ?? this);
        }
    }

    private void EndSubtree()
    {
        IsDestroyed = true;
        foreach (var component in components)
        {
            component.End();
        }

        foreach (var child in children.ToArray())
        {
            child.EndSubtree();
        }
    }

    // The whole subtree knows its new state before any component hears of it, so that each finds the others consistent.
    private void Refresh()
    {
        List<Component> affected = [];
        if (UpdateShown(affected))
        {
            Layouts.Invalidate(this);
        }

        affected.ForEach(static component => component.CreateIfDue());
        affected.ForEach(static component => component.ShowOrHide());
    }

    // Changes made to a hidden object are not followed, so each object that comes to be shown is laid out afresh.
    private bool UpdateShown(List<Component> affected)
    {
        var shown = Active && !IsDestroyed && (isRoot || Parent is { IsShown: true });
        if (shown == IsShown)
        {
            return false;
        }

        IsShown = shown;
        Layouts.Forget(this);
        if (shown)
        {
            Parent?.Listed?.Arrived(this);
        }

        affected.AddRange(components);
        foreach (var child in children)
        {
            child.UpdateShown(affected);
        }

        return true;
    }

    // An item far from view stays at rest when the list around it wakes, as the item of an outer list.
    private void Rest(bool isUnderRest)
    {
        var resting = isUnderRest || IsFarFromView;
        if (IsAtRest == resting)
        {
            return;
        }

        IsAtRest = resting;
        foreach (var component in components)
        {
            component.SetResting(resting);
        }

        foreach (var child in children)
        {
            child.Rest(resting);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Path} has been destroyed. Check IsDestroyed before using it again.");
        }
    }
}
