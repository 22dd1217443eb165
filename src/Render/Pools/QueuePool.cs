namespace Render.Pools;

/// <summary>A pool that hands out the item that has waited longest.</summary>
public abstract class QueuePool<T> : Pool<T>
    where T : class
{
    private readonly Queue<T> items = new();

    protected sealed override void Store(T item) => items.Enqueue(item);

    protected sealed override T Take() => items.Dequeue();
}
