using Render.Models;
using Render.Scenes;
using Render.ViewObjects;

namespace Render.Components;

/// <summary>An element that is shown by a view from a pool, for as long as it lives.</summary>
public abstract class PooledElement<TView> : KyGameObject
    where TView : ViewObject, new()
{
    protected PooledElement(string kyType, KyScene scene, Element record)
        : this(kyType, scene, record, ViewObjectManager.Get<TView>())
    {
    }

    private PooledElement(string kyType, KyScene scene, Element record, TView view)
        : base(kyType, scene, record, view.Object) => View = view;

    protected TView View { get; }

    /// <summary>Applies the style that all kinds share, and shows or hides the view.</summary>
    protected void ShowView()
    {
        ApplyStyle();
        View.SetVisible(ElementConfig.Visible);
    }

    /// <summary>
    /// Loads the record's picture, which is a transparent one for a record without an address. One that comes after the
    /// element has ended or taken another is dropped.
    /// </summary>
    protected void LoadPicture(Action<Sprite> show)
    {
        var source = ElementConfig.TextureSource;
        Request.LoadSpriteCallback(source, sprite =>
        {
            if (sprite is not null && !IsDestroyed && source == ElementConfig.TextureSource)
            {
                show(sprite);
            }
        });
    }

    protected override void OnDestroyed() => ViewObjectManager.Recycle(View);
}
