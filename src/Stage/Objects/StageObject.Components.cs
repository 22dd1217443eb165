/*
 * Holds an object's components: adds them, finds them by type here, above or beneath, and drops
 * them. Adding claims each component for this object, passes on the object's resting state, and
 * runs the create and show steps at once if the object is shown; otherwise those steps wait until
 * it comes to be shown. Searches go in the order of adding, and accept interfaces as well as
 * component classes.
 */
using Stage.Layout;

namespace Stage.Objects;

public sealed partial class StageObject
{
    // Replaced rather than changed, so that a component's step may add or remove others while they are being visited.
    private Component[] components = [];

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        With(component);
        return component;
    }

    public StageObject With(params Component[] newComponents)
    {
        ThrowIfDestroyed();
        Array.ForEach(newComponents, component => component.Attach(this));
        if (IsAtRest)
        {
            // Comes before creation, so a new component just takes on the state and gets no
            // far-from-view call.
            Array.ForEach(newComponents, static component => component.SetResting(true));
        }

        components = [.. components, .. newComponents];
        if (IsShown)
        {
            Layouts.Invalidate(this);
            // Two passes, so that all the new components are created before the first of them
            // hears that it is shown.
            Array.ForEach(newComponents, static component => component.CreateIfDue());
            Array.ForEach(newComponents, static component => component.ShowOrHide());
        }

        return this;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}. Add one, or use Get if it may lack it.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> GetAll<T>()
        where T : class => components.OfType<T>();

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or beneath it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>
    /// Walks lazily, parents before children. Without inactive ones, a child switched off is
    /// skipped with its whole subtree, but this object itself is searched even when it is off.
    /// </summary>
    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).SelectMany(each => each.GetAll<T>());

    internal ReadOnlySpan<Component> Components => components;

    /// <summary>
    /// Passes over disabled components, so a later enabled match is found where Get would return
    /// the disabled one before it.
    /// </summary>
    internal T? GetEnabled<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component.Enabled && component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Called by Component.Remove once the component has ended; loops already under way keep the
    /// old array.
    /// </summary>
    internal void Detach(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        Layouts.Invalidate(this);
    }
}
