/*
 * Builds the widget trees of the home sections and of the covers, dots, rows and tabs put into
 * them. The trees hold no data: the section and cover components look widgets up by name and fill
 * them, so the names here are a contract with those classes. Sizes that both sides need, such as
 * the showcase's row height, are constants here. Strip and grid covers are wrapped in places that
 * call their builder later.
 */
using System.Numerics;
using static Storefront.Widgets.Views;

namespace Tovaro.Home.Sections;

/// <summary>The five kinds of home section, and what they are filled with.</summary>
internal static class SectionViews
{
    /// <summary>
    /// From the centre of one dot to the centre of the next. The dot row and IndexTable both use
    /// it, which keeps each toggle over its dot.
    /// </summary>
    public const float DotPitch = 50;
    public const float ShowcaseRowHeight = 388;
    public const float TitleHeight = 114;
    public const float BannerHeight = 360;

    private const float StripHeight = 560;
    private const float StripCoverWidth = 480;
    private const float DotSize = 18;
    private const float DotsHeight = 90;
    private const float CarouselHeight = Sizes.ContentWidth / Sizes.CoverAspect;

    /// <summary>
    /// Two cells and the one gap of Space.S between them fill the content width exactly.
    /// </summary>
    private static readonly Vector2 GridCell = new((Sizes.ContentWidth - Space.S) / 2, ShowcaseRowHeight);

    /// <summary>
    /// ScrollSnap receives the pager and CarouselContainer its pages. The mask on the viewport
    /// hides the pages beside the current one. The dot row's spacing is the pitch less a dot's own
    /// width, 50 - 18 = 32.
    /// </summary>
    public static StageObject Carousel() =>
        Column("Carousel",
                Stack("ScrollSnap", Stack("Viewport", Stack("CarouselContainer")).Stretched().With(new Mask()))
                    .Height(CarouselHeight).Filled(Palette.Ground),
                Row("DotContainer").Spacing(DotPitch - DotSize).Aligned(Alignment.Center).Height(DotsHeight))
            .Spacing(0);

    public static StageObject Dot()
    {
        var dot = Stack("Dot").Filled(Palette.Line, Radius.Pill).Size(DotSize, DotSize);
        // A dot only shows the page; touches are left to the toggles of IndexTable.
        dot.Require<Shape>().TakesHits = false;
        return dot;
    }

    /// <summary>The unseen controls that lie over the dots and turn to their pages.</summary>
    public static StageObject IndexTable(int pages)
    {
        const float drop = 145;
        var table = new StageObject("IndexTable").With(new ToggleGroup());
        // The table hangs from the middle of the pager's lower edge. It ends 145 below that edge
        // and is 2 * 145 - 90 = 200 high, so its middle lies 45 below the edge, which is half of
        // DotsHeight and so the middle of the dot row.
        table.Rect.Pin(new Vector2(0.5f, 0), new Vector2(0, -drop), new Vector2(40 * pages, 2 * drop - DotsHeight));
        // The first dot's centre as a fraction of the table's width, which Pin must have set
        // before. With 5 pages the width is 200 and the fraction 0.5 - 100 / 200 = 0; the toggles
        // then stand at 0, 50, 100, 150 and 200, centred on the table.
        var firstDot = 0.5f - DotPitch * (pages - 1) / 2 / table.Rect.ExtraSize.X;
        for (var page = 0; page < pages; page++)
        {
            // Toggles are added in page order, because the carousel takes a toggle's index in the
            // group as its page number. The shape is transparent and is there to be touched, not
            // seen.
            var toggle = table.AddChild(new StageObject($"Toggle_{page}"))
                .With(new Shape { Color = default }, new Toggle { Group = table.Require<ToggleGroup>() });
            toggle.Rect.AnchorMin = toggle.Rect.AnchorMax = new Vector2(firstDot, 0.5f);
            toggle.Rect.Position = new Vector2(DotPitch * page, 0);
            // As wide as the pitch, so neighbouring toggles meet without overlapping.
            toggle.Rect.ExtraSize = new Vector2(DotPitch, DotsHeight);
        }

        return table;
    }

    /// <summary>A page of the carousel or the banner.</summary>
    public static StageObject LargeCover() =>
        Stack("CarouselContent", Cover("Img").Stretched(Space.Gutter, 0, Space.Gutter, 0).Clickable());

    /// <summary>
    /// BannerContainer is a bare object without a layout, because the banner section places the
    /// pages and moves the strip itself. The mask hides the pages on either side.
    /// </summary>
    public static StageObject Banner() =>
        Column("Banner",
                Title("tovaro/home/featured", IconButton("ButtonPrevPage", Icon.Back), IconButton("ButtonNextPage", Icon.Next)),
                Stack("Viewport", new StageObject("BannerContainer")).Height(BannerHeight).With(new Mask()))
            .Spacing(Space.XS);

    public static StageObject Classify() =>
        Column("Classify",
                Title(null),
                Tabs(),
                HorizontalList("Strip", "ContentContainer")
                    .Content(strip => strip.Spacing(Space.S).Padding(Space.Gutter, 0).Aligned(Alignment.BottomLeft))
                    .Height(StripHeight))
            .Spacing(0);

    /// <summary>
    /// Uses the same widget names as GridCover, since HomeClassifyContent fills both.
    /// </summary>
    public static StageObject StripCover() =>
        Column("ClassifyContent",
                Cover("Img").Height(StripCoverWidth / Sizes.CoverAspect),
                Column("Facts",
                        Text("TextMain", TextStyle.Strong),
                        Text("TextSub", TextStyle.Caption),
                        Gap(Space.S),
                        Row("Footer", Price(), Spacer(), PlatformIcons.Build()).Spacing(0))
                    .Padding(Space.S).Spacing(0))
            .Spacing(0).Width(StripCoverWidth).Filled(Palette.Surface, Radius.M).Clickable();

    /// <summary>The place of a strip cover, which is built once it comes near the screen.</summary>
    public static StageObject StripCoverPlace(Func<StageObject> build) => NearbyView.InList("CoverPlace", StripCoverWidth, build);

    /// <summary>The place of a grid cover, which is built once it comes near the screen.</summary>
    public static StageObject GridCoverPlace(Func<StageObject> build) => NearbyView.InCell("CoverPlace", build);

    /// <summary>
    /// Starts with room for the title alone; GameDataContainerShowcase raises the height as covers
    /// arrive. ShowcaseBase is a separate layer, so it can be hidden while the outer object keeps
    /// its height.
    /// </summary>
    public static StageObject Showcase() =>
        Stack("Showcase",
                Column("ShowcaseBase", Title(null), ShowcaseGrid()).Spacing(0).Stretched())
            .Height(TitleHeight);

    /// <summary>
    /// The cell's height is fixed, so the picture asks for none of its own and grows into what the
    /// two text rows leave.
    /// </summary>
    public static StageObject GridCover() =>
        Column("ClassifyContent",
                Cover("Img").Grow().Height(0),
                Row("Headline", Text("TextMain", TextStyle.Badge).Grow(), Price())
                    .Spacing(Space.XS).Padding(new Insets(0, Space.XS, 0, 0)),
                Row("Footer", Text("TextSub", TextStyle.Caption).Grow(), PlatformIcons.Build()).Spacing(Space.XS))
            .Spacing(0).Padding(new Insets(0, 0, 0, Space.S)).Filled(Palette.Ground, Radius.M).Clickable();

    public static StageObject Log() =>
        Column("Log",
                Title(null),
                Tabs(),
                Column("Rows", Column("LogContainer").Spacing(0).Clipped(Radius.M)).Padding(Space.Gutter, Space.S))
            .Spacing(0);

    /// <summary>
    /// The fill is needed though its colour is replaced: HomeArticleContent requires the Shape to
    /// paint alternating backgrounds.
    /// </summary>
    public static StageObject ArticleRow() =>
        Column("ArticleContent",
                Row("Facts",
                    Text("TextCategory", TextStyle.Badge).Tinted(Palette.Accent).Grow(),
                    Text("TextDateTime", TextStyle.Caption)),
                Text("TextTitle", TextStyle.Body))
            .Spacing(0).Padding(Space.M, Space.S).Filled(Palette.Surface, 0).Clickable();

    /// <summary>
    /// HomeClassifyBtn recolours both the fill and the label, so the tab must keep its Shape and
    /// the label its name.
    /// </summary>
    public static StageObject Tab() =>
        Row("ClassifyBtn", Text("TextClassifyName", TextStyle.Secondary with { Bold = true }))
            .Height(Sizes.SmallControl).Padding(Space.M, 0).Filled(Palette.Surface, Radius.Pill).Clickable();

    // A cell has the gap to the next row inside it.
    private static StageObject ShowcaseGrid() =>
        new StageObject("ShowcaseContainer")
            .With(new GridLayout { CellSize = GridCell, Columns = 2, Spacing = new(Space.S, 0), Alignment = Alignment.Top });

    private static StageObject Tabs() =>
        HorizontalList("Tabs", "BtnContainer").Content(tabs => tabs.Spacing(Space.XS).Padding(Space.Gutter, 0))
            .Height(Sizes.SmallControl);

    /// <summary>
    /// With a null key the label is left for the section to fill with its configured title.
    /// </summary>
    private static StageObject Title(string? key, params StageObject[] trailing) =>
        Row("Title", [Text("TextLabel", TextStyle.Heading, key).Grow(), .. trailing])
            .Spacing(0).Padding(Space.Gutter, 0).Height(TitleHeight);

    private static StageObject Price() => TovaroViews.Price("PriceBase", "TextPrice", TextStyle.Badge, TextStyle.Caption);
}
