using Render.Pools;
using Stage;
using Stage.Drawing;
using Stage.Objects;

namespace Render.ViewObjects;

/// <summary>Owns the pools of views. It is made on first use, and ends with the player scene, as its views do.</summary>
public sealed class ViewObjectManager : Component
{
    private const int DefaultPoolSize = 4;

    private static ViewObjectManager? current;

    private readonly Dictionary<Type, IPool> pools = [];

    static ViewObjectManager() => StageLoop.Resetting += () => current = null;

    private ViewObjectManager()
    {
    }

    public static ViewObjectManager Singleton => current is { IsDestroyed: false } ? current : current = Create();

    public static T Get<T>()
        where T : ViewObject, new() => GetPool<T>().Get();

    /// <summary>Gives a view back. One that has been destroyed, as all are when the player scene ends, is just dropped.</summary>
    public static void Recycle<T>(T view)
        where T : ViewObject, new()
    {
        if (!view.Object.IsDestroyed && current is { IsDestroyed: false })
        {
            GetPool<T>().Recycle(view);
        }
    }

    public static ViewObjectPool<T> GetPool<T>()
        where T : ViewObject, new() =>
        Singleton.pools.GetValueOrDefault(typeof(T)) as ViewObjectPool<T> ?? Singleton.CreatePool<T>(DefaultPoolSize);

    private static ViewObjectManager Create()
    {
        var manager = new ViewObjectManager();
        Stage.Scenes.Add(new StageObject(nameof(ViewObjectManager)).With(manager, new Group { Alpha = 0 }));
        manager.CreatePool<KyTextViewObject>(25);
        manager.CreatePool<KyImageViewObject>(25);
        manager.CreatePool<KyButtonViewObject>(4);
        manager.CreatePool<KyBackgroundViewObject>(1);
        manager.CreatePool<KyComponentViewObject>(20);
        manager.CreatePool<KySceneViewObject>(4);
        return manager;
    }

    private ViewObjectPool<T> CreatePool<T>(int amount)
        where T : ViewObject, new()
    {
        var pool = new ViewObjectPool<T>(Object.AddChild(new StageObject($"{typeof(T).Name}-Storage")));
        pool.Create(amount);
        pools[typeof(T)] = pool;
        return pool;
    }
}
