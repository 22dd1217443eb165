namespace Render.Pools;

/// <summary>A pool that hands out the item that it stored last.</summary>
public abstract class ListPool<T> : Pool<T>
    where T : class
{
    private readonly Stack<T> items = new();

    protected sealed override void Store(T item) => items.Push(item);

    protected sealed override T Take() => items.Pop();
}
