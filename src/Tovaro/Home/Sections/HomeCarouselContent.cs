using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>A large cover of the carousel or the banner. It opens its title's store page once the listing has come.</summary>
public sealed class HomeCarouselContent(UIGameData gameData) : Component
{
    public UIGameData GameData => gameData;

    public Listing? Listing { get; set; }

    /// <returns>Whether there was a picture.</returns>
    public async Task<bool> LoadPicture(string language)
    {
        var picture = await gameData.LoadSpritesFromRemote(language);
        Object.Widget<Image>("Img").Picture = picture ?? Artwork.Placeholder;
        return picture is not null;
    }

    protected override void OnCreate() => Object.OnClick("Img", GotoStorePanel);

    private void GotoStorePanel()
    {
        if (Listing is not null)
        {
            Object.Manager().ShowStorePage(Listing);
        }
    }
}
