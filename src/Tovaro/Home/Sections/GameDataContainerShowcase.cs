/*
 * Fills a two-column grid, first with the titles that the configuration names, then with those its
 * condition selects, if it has one. Each batch goes through AddCovers, which also sets the
 * section's height from the total number of covers. The covers themselves are built only when they
 * come near the screen.
 */
using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>A grid of small covers, two to a row.</summary>
public sealed class GameDataContainerShowcase(GameDataRoot entry) : GameDataContainer(entry)
{
    private StageObject Grid => Object.Widget("ShowcaseContainer");

    public override async Task CreateContext()
    {
        Object.SetText("TextLabel", Entry.TitleIn(Language));
        var (titles, condition) = Split(
            Entry.Items<UIGameData>(), item => item.Type.Contains(UIGameData.DefaultType, StringComparison.Ordinal));
        // The reply is narrowed to the ids that were asked for, so that extra listings do not
        // enter the grid.
        AddCovers((await FindListings(titles)).Where(listing => titles.Exists(item => item.Id == listing.Id)));
        Log.Info($"ShowcaseNormalCount : {Grid.Children.Count}");
        if (condition is null)
        {
            return;
        }

        var selected = await Listing.Find(condition);
        AddCovers(selected);
        if (selected.Count == 0)
        {
            // The section itself stays, and so keeps its place on the page.
            Log.Info($"ShowcaseConditionCount = 0, hide {Object.Name}");
            Object.SetShown("ShowcaseBase", false);
        }
    }

    private void AddCovers(IEnumerable<Listing> listings)
    {
        foreach (var listing in listings)
        {
            Grid.AddChild(SectionViews.GridCoverPlace(() => SectionViews.GridCover().With(new HomeClassifyContent(listing, Language))));
        }

        // Rounds up, so an odd last cover gets its own row: 5 covers make 3 rows, and 3 * 388 +
        // 114 = 1278. All children are counted, so the second batch includes the first.
        var rows = (Grid.Children.Count + 1) / 2;
        Object.Require<LayoutItem>().Height = rows * SectionViews.ShowcaseRowHeight + SectionViews.TitleHeight;
    }
}
