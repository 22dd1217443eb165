/*
 * Lays wide covers side by side on one strip and slides the strip behind a mask by whole pages.
 * CreateContext adds a page for each item that has a picture source and loads the pictures one at
 * a time; Turn answers the two buttons. Both rely on bannerContents, whose count gives the next
 * page's offset, the strip's width and the point where paging wraps. Listings come last, so a tap
 * on a cover opens nothing until then.
 */
using System.Numerics;
using Stage.Tweens;
using Tovaro.Home.Configuration;

namespace Tovaro.Home.Sections;

/// <summary>A strip of wide covers that two buttons move page by page, round and round.</summary>
public sealed class GameDataContainerBanner(GameDataRoot entry) : GameDataContainer(entry)
{
    private const float SlideSeconds = 0.5f;

    private static readonly Vector2 PageSize = new(Sizes.PageWidth, SectionViews.BannerHeight);
    private static readonly Vector2 LeftEdge = new(0, 0.5f);

    private readonly List<HomeCarouselContent> bannerContents = [];
    private Tween? slide;

    public int PageIndex { get; private set; }

    private StageObject Strip => Object.Widget("BannerContainer");

    public override async Task CreateContext()
    {
        Strip.Rect.Pin(LeftEdge, Vector2.Zero, PageSize);
        foreach (var item in Entry.Items<UIGameData>().Where(item => item.Src.Length > 0))
        {
            var cover = new HomeCarouselContent(item);
            // The offset uses the count before this cover is added: the first page lies at 0, the
            // second one page width on.
            Strip.AddChild(SectionViews.LargeCover().With(cover))
                .Rect.Pin(LeftEdge, new Vector2(PageSize.X * bannerContents.Count, 0), PageSize);
            bannerContents.Add(cover);
            Strip.Rect.Width = PageSize.X * bannerContents.Count;
            await cover.LoadPicture(Language);
        }

        Log.Info($"CreateContext Banner : {bannerContents.Count}");
        await FillCovers(bannerContents);
    }

    protected override void OnCreate()
    {
        Object.OnClick("ButtonNextPage", () => Turn(1));
        Object.OnClick("ButtonPrevPage", () => Turn(-1));
    }

    private void Turn(int pages)
    {
        // At least 1, so that a press while there are no covers does not divide by zero.
        var count = Math.Max(bannerContents.Count, 1);
        // Adding count keeps the left operand from going negative: from page 0 of 3, going back
        // gives (0 - 1 + 3) % 3 = 2, the last page.
        PageIndex = (PageIndex + pages + count) % count;
        slide?.Kill();
        // The target is computed from the page, not from where the strip is, so a slide cut short
        // by a quick second press leaves no error behind.
        slide = Strip.Rect.MoveTo(new Vector2(-PageSize.X * PageIndex, 0), SlideSeconds);
    }
}
