using System.Numerics;
using Render.Models;
using Render.Scenes;
using Render.ViewObjects;

namespace Render.Components;

/// <summary>A picture at the size that its style gives, which has no size until the picture is there.</summary>
public sealed class KySprite : PooledElement<KyImageViewObject>
{
    public KySprite(KyScene scene, Element record)
        : base("img", scene, record) => Render();

    protected override void OnRender(RenderArgs args)
    {
        Place(Vector2.Zero);
        LoadPicture(sprite =>
        {
            SetImage(View.Image, sprite);
            Place(ElementConfig.Size);
        });
        ShowView();
        PostRender();
    }
}
