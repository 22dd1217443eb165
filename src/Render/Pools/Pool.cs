/*
 * Hands out reusable items under one lock and takes them back. The waiting set tells which items
 * are in the pool, while Store and Take of a derived class keep their order. Both must hold the
 * same items, so each change to one is paired with a change to the other.
 */
using Stage;

namespace Render.Pools;

/// <summary>Keeps items for use again, and makes more when it runs dry. Its kinds decide which item is next.</summary>
public abstract class Pool<T> : IPool
    where T : class
{
    private const int Growth = 8;

    private readonly Lock gate = new();
    private readonly HashSet<T> waiting = new(ReferenceEqualityComparer.Instance);

    public int UsableCount => waiting.Count;

    /// <summary>Adds new items to those waiting.</summary>
    public void Create(int amount)
    {
        lock (gate)
        {
            for (var made = 0; made < amount; made++)
            {
                var item = Create();
                waiting.Add(item);
                Store(item);
                OnCreate(item);
            }
        }
    }

    public T Get()
    {
        lock (gate)
        {
            if (waiting.Count == 0)
            {
                // Runs inside the lock already held here, which works because a Lock can be
                // entered again by its own thread.
                Create(Growth);
            }

            var item = Take();
            waiting.Remove(item);
            return item;
        }
    }

    public void Recycle(T item)
    {
        lock (gate)
        {
            // Items are compared by reference, so equal but distinct objects may wait together.
            // Storing one object twice would hand it to two users.
            if (!waiting.Add(item))
            {
                Log.Error("Duplicate item in pool.");
                return;
            }

            Store(item);
            OnRecycle(item);
        }
    }

    object IPool.Get() => Get();

    void IPool.Recycle(object? item)
    {
        if (item is T own)
        {
            Recycle(own);
        }
    }

    protected abstract T Create();

    protected abstract void Store(T item);

    protected abstract T Take();

    protected virtual void OnCreate(T item)
    {
    }

    protected virtual void OnRecycle(T item)
    {
    }
}
