using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>A strip of small covers under a row of tabs. The tabs are loaded one after another.</summary>
public sealed class GameDataContainerClassify(GameDataRoot entry) : GameDataContainer(entry)
{
    private readonly List<(string Tab, StageObject Cover)> presented = [];

    // A title that the configuration names is not shown again because a condition selects it too.
    private readonly HashSet<int> namedIds = [];
    private string? chosenTab;

    public override async Task CreateContext()
    {
        Object.SetText("TextLabel", Entry.TitleIn(Language));
        foreach (var tab in Entry.Items<NamedList<UIGameData>>())
        {
            var name = tab.TitleIn(Language);
            HomeClassifyBtn.Add(Object, name, ShowTargetClass);
            HomeClassifyBtn.MarkChosen(Object, chosenTab ??= name);
            await Fill(tab, name);
        }
    }

    private async Task Fill(NamedList<UIGameData> tab, string name)
    {
        var (titles, condition) = Split(tab.List, item => item.Type == UIGameData.DefaultType);
        foreach (var listing in await FindListings(titles))
        {
            // Should the back end take an empty list of ids for "all", those titles are still not this tab's.
            if (titles.Exists(item => item.Id == listing.Id))
            {
                namedIds.Add(listing.Id);
                AddCover(name, () => listing);
            }
        }

        if (condition is null)
        {
            return;
        }

        // A tab lists thousands: a title is read only when its cover comes near the screen.
        var selected = await Listing.FindListed(condition);
        foreach (var title in selected.Where(title => title.TextCount > 0))
        {
            if (namedIds.Contains(title.Id))
            {
                Log.Info($"{title.Id} is duplicated : PASS ");
            }
            else
            {
                AddCover(name, title.Read);
            }
        }
    }

    private void AddCover(string tab, Func<Listing> listing)
    {
        var cover = SectionViews.StripCoverPlace(() => SectionViews.StripCover().With(new HomeClassifyContent(listing(), Language)));
        cover.Active = tab == chosenTab;
        presented.Add((tab, Object.Widget("ContentContainer").AddChild(cover)));
    }

    private void ShowTargetClass(string className)
    {
        chosenTab = className;
        presented.ForEach(each => each.Cover.Active = each.Tab == className);
        HomeClassifyBtn.MarkChosen(Object, className);
        Object.ScrollToStart("Strip");
    }
}
