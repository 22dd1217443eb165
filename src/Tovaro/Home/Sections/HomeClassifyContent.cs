using SkiaSharp;

namespace Tovaro.Home.Sections;

/// <summary>
/// A small cover with its title's name, author, price and platforms. It opens the store page. A section can select
/// thousands of titles, so a cover fetches and decodes its picture only once it comes near the screen.
/// </summary>
public sealed class HomeClassifyContent(Listing listing) : Component
{
    private string? pendingCover;
    private bool isLaidOut;

    public Listing Listing => listing;

    protected override void OnCreate()
    {
        Object.OnClick(() => Object.Manager().ShowStorePage(listing));
        Object.SetText("TextSub", listing.Author.Profile.Nickname.Value);
        Object.ShowPrice("TextPrice", listing.FirstPrice);
        Object.ShowPlatforms(listing);
        if (listing.GetStoreInfoByLanguage()?.Data is { } texts)
        {
            Object.SetText("TextMain", texts.Name);
            pendingCover = texts.Cover;
        }
    }

    // A cover made in this frame has its place only once the frame's layout has run.
    protected override void OnFrame()
    {
        if (pendingCover is null || !isLaidOut)
        {
            isLaidOut = true;
            return;
        }

        if (!IsNearScreen())
        {
            return;
        }

        Object.Widget<Image>("Img").ShowWhenLoaded(Pictures.LoadFromContentServer(pendingCover)).Forget();
        pendingCover = null;
    }

    private bool IsNearScreen()
    {
        var near = SKRect.Create(0, 0, Screen.Width, Screen.Height);
        near.Inflate(Screen.Width / 2f, Screen.Height / 2f);
        return Rect.PixelBounds.IntersectsWith(near);
    }
}
