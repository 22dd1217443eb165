using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>A section of the home page. A failure while it fills itself stops only that section.</summary>
public abstract class GameDataContainer(GameDataRoot entry) : Component
{
    protected GameDataRoot Entry => entry;

    /// <summary>
    /// The interface language when the section was made. Its names and covers stay in it though the user changes the
    /// language, also those that it builds later as they come near the screen, until the storefront is opened again.
    /// </summary>
    protected string Language { get; } = CommonUtilities.GetLang();

    /// <summary>Fetches the section's titles or articles and shows them. Called once.</summary>
    public abstract Task CreateContext();

    protected static Task<List<Listing>> FindListings(IEnumerable<UIGameData> items) =>
        Listing.Find(items.Select(item => item.Id));

    /// <summary>The titles of some items, and those that the last condition among the others selects, if there is one.</summary>
    protected static (List<UIGameData> Titles, JObject? Condition) Split(
        List<UIGameData> items, Predicate<UIGameData> namesTitle) =>
        (items.FindAll(namesTitle),
            items.FindLast(item => !namesTitle(item)) is { } selecting ? selecting.Condition ?? [] : null);

    /// <summary>
    /// Gives each cover the listing of its store id. The back end keeps neither the order nor the number of the ids.
    /// </summary>
    protected static async Task FillCovers(List<HomeCarouselContent> covers)
    {
        var listings = await FindListings(covers.Select(cover => cover.GameData));
        covers.ForEach(cover => cover.Listing = listings.Find(listing => listing.Id == cover.GameData.Id));
    }
}
