namespace Tovaro.Store;

/// <summary>A screenshot's thumbnail. A click puts it on the main picture; the first one does so by itself.</summary>
public sealed class StoreScreenshotPreview(string screenshotPath, Image main) : Component
{
    protected override void OnCreate()
    {
        Object.OnClick(ApplyPreview);
        Load().Forget();
    }

    private async Task Load()
    {
        await Object.Require<Image>().ShowWhenLoaded(Pictures.LoadFromContentServer(screenshotPath));
        if (!IsDestroyed && Object.SiblingIndex == 0)
        {
            ApplyPreview();
        }
    }

    private void ApplyPreview()
    {
        main.Picture = Object.Require<Image>().Picture;
        foreach (var thumbnail in Object.Parent!.Children)
        {
            thumbnail.SetShown("ActiveFrame", thumbnail == Object);
        }
    }
}
