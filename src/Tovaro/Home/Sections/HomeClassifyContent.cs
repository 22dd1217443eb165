namespace Tovaro.Home.Sections;

/// <summary>A small cover with its title's name, author, price and platforms. It opens the store page.</summary>
public sealed class HomeClassifyContent(Listing listing, string language) : Component
{
    public Listing Listing => listing;

    protected override void OnCreate()
    {
        Object.OnClick(() => Object.Manager().ShowStorePage(listing));
        Object.SetText("TextSub", listing.Author.Profile.Nickname.Value);
        Object.ShowPrice("TextPrice", listing.FirstPrice);
        Object.ShowPlatforms(listing);
        if (listing.GetStoreInfoByLanguage(language)?.Data is { } texts)
        {
            Object.SetText("TextMain", texts.Name);
            NearbyCover.Show(Object.Widget("Img"), texts.Cover);
        }
    }
}
