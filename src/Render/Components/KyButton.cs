using Render.Models;
using Render.Scenes;
using Render.ViewObjects;

namespace Render.Components;

/// <summary>A picture with a caption across it. The caption is a text element that lives and ends with its button.</summary>
public sealed class KyButton : PooledElement<KyButtonViewObject>
{
    private KyText? caption;

    public KyButton(KyScene scene, Element record)
        : base("btn", scene, record) => Render();

    protected override void OnRender(RenderArgs args)
    {
        LoadPicture(sprite => SetImage(View.Image, sprite));
        Place(SizeOr(ElementConfig.Size, SizeOf(View.Image)));
        ShowView();
        RenderCaption(args.PropsT);
        PostRender();
    }

    protected override void OnDestroyed()
    {
        caption?.Destroy();
        base.OnDestroyed();
    }

    // The caption fills in its templates with the props that its button was given, which are a component's inside one.
    private void RenderCaption(Props? propsT)
    {
        var record = CaptionRecord();
        if (caption is null)
        {
            caption = new KyText(GetScene(), record);
            caption.GetGameObject().SetParent(Container);
        }
        else
        {
            caption.PatchConfig(record);
            caption.Render(propsT);
        }
    }

    private Element CaptionRecord() => new()
    {
        Cid = "ButtonText",
        Text = GetConfig().Text,
        Anchor = [0.5f, 0.5f],
        IsWebPositionText = "False",
        Style = new ElementStyle
        {
            Color = GetConfig().Style.Color,
            FontSize = GetConfig().Style.FontSize,
            Align = ElementConfig.Align is "left" or "center" or "right" ? $"middle{ElementConfig.Align}" : ElementConfig.Align,
            Width = RecordText.Write(Rect.Width),
            Height = RecordText.Write(Rect.Height),
        },
    };
}
