/*
 * Fills a swiped pager with one large cover and one dot for each item that has a picture source.
 * Pages appear one by one as their pictures load; the unseen toggles over the dots are added only
 * after the loop, because their number is fixed when they are made. From then on pager and toggles
 * drive each other, while MarkDot colours the dots.
 */
using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>Large covers that are swiped page by page, over a row of dots.</summary>
public sealed class GameDataContainerCarousel(GameDataRoot entry) : GameDataContainer(entry)
{
    public override async Task CreateContext()
    {
        var pager = Object.Widget("ScrollSnap").Add(new CarouselPager { Content = Object.Widget("CarouselContainer") });
        pager.PageChanged += MarkDot;
        List<HomeCarouselContent> pictured = [];
        foreach (var item in Entry.Items<UIGameData>().Where(item => item.Src.Length > 0))
        {
            Object.Widget("DotContainer").AddChild(SectionViews.Dot());
            // A new dot has the unmarked colour, so the marks are set again for the page now
            // shown.
            MarkDot(pager.Page);
            var cover = new HomeCarouselContent(item);
            pager.Content!.AddChild(SectionViews.LargeCover().With(cover));
            pager.GoTo(pager.Page);
            // Only covers that got a picture are given a listing; the others keep their page with
            // the placeholder.
            if (await cover.LoadPicture(Language))
            {
                pictured.Add(cover);
            }
        }

        AddIndexTable(pager);
        await FillCovers(pictured);
    }

    private static void AddIndexTable(Pager pager)
    {
        var toggles = pager.Object.AddChild(SectionViews.IndexTable(pager.PageCount)).Require<ToggleGroup>().Toggles;
        // Set silently, so that a swipe does not come back through ValueChanged as another GoTo.
        pager.PageChanged += page => toggles[page].SetSilently(true);
        foreach (var (page, toggle) in toggles.Index())
        {
            // A toggle that goes off because another was chosen also lands here; it asks for the
            // current page, not its own.
            toggle.ValueChanged += isOn => pager.GoTo(isOn ? page : pager.Page);
        }
    }

    private void MarkDot(int shownPage)
    {
        foreach (var (page, dot) in Object.Widget("DotContainer").Children.Index())
        {
            dot.Require<Shape>().Color = page == shownPage ? Palette.Accent : Palette.Line;
        }
    }
}
