/*
 * Builds each view on a stage object of its own, and parks it hidden under the storage object both
 * when new and when handed back.
 */
using Render.Pools;
using Stage.Objects;

namespace Render.ViewObjects;

/// <summary>The views of one kind, which wait hidden under their storage object.</summary>
public sealed class ViewObjectPool<T>(StageObject storage) : QueuePool<T>
    where T : ViewObject, new()
{
    /// <summary>
    /// Named after the view's type, and prepared before OnCreate hides and parks it.
    /// </summary>
    protected override T Create()
    {
        var view = new StageObject(typeof(T).Name).Add<T>();
        view.Prepare();
        return view;
    }

    protected override void OnCreate(T item)
    {
        item.SetVisible(false);
        item.Object.SetParent(storage);
    }

    protected override void OnRecycle(T item)
    {
        item.SetVisible(false);
        item.ResetView();
        item.Object.SetParent(storage);
        item.Object.Name += "(Recycled)";
    }
}
