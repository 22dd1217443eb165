using Render.Models;
using Render.Scenes;
using Render.ViewObjects;
using SkiaSharp;

namespace Render.Components;

/// <summary>A picture or a plain colour that covers the stage unless its style gives a size.</summary>
public sealed class KyBackgroundImage : PooledElement<KyBackgroundViewObject>
{
    public KyBackgroundImage(KyScene scene, Element record)
        : base("bg", scene, record) => Render();

    protected override void OnRender(RenderArgs args)
    {
        Place(SizeOr(ElementConfig.Size, KySceneHelper.StageSize));
        if (string.IsNullOrWhiteSpace(ElementConfig.TextureSource))
        {
            View.Image.Color = RecordText.ColorOr(GetConfig().Style.BackgroundColor, View.Image.Color);
        }
        else
        {
            LoadPicture(ShowPicture);
        }

        ShowView();
        PostRender();
    }

    private void ShowPicture(Sprite sprite)
    {
        SetImage(View.Image, sprite);

        // A colour that it had before would tint the picture.
        View.Image.Color = SKColors.White;
        Rect.Size = SizeOr(Rect.Size, SizeOf(View.Image));
    }
}
