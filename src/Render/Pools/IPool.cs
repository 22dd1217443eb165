namespace Render.Pools;

/// <summary>A pool, whatever the type of its items.</summary>
public interface IPool
{
    /// <summary>The number of items waiting.</summary>
    int UsableCount { get; }

    object Get();

    /// <summary>Takes an item back. Anything that is not of the pool's type is ignored.</summary>
    void Recycle(object? item);
}
