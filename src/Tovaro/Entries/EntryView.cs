/*
 * Builds the card that SearchContent fills and listens to, in one variant each for the search, the
 * cart and the collection. Entry lays out a summary row above a footer, and the variants differ in
 * their check box, their footnote and the button shown first. SearchContent finds the widgets by
 * name, so a name changed here must change there too.
 */
using SkiaSharp;
using static Storefront.Widgets.Views;

namespace Tovaro.Entries;

/// <summary>A title in the search results, the cart or the collection.</summary>
internal static class EntryView
{
    /// <summary>
    /// Also sets the cover's width, through Sizes.CoverAspect, and is part of SearchHeight.
    /// </summary>
    private const float CoverHeight = 216;

    /// <summary>About the height of a search entry: its cover, its footer's buttons and the padding around and between.</summary>
    public const float SearchHeight = CoverHeight + Sizes.SmallControl + 3 * Space.S;

    private static readonly SKColor[] LabelColors = [Palette.TovaroAccent, Palette.Gold, Palette.Success];

    public static StageObject ForSearch() => Entry([Picture(), Facts(introLines: 2, Offer())], Labels(), "BtnCart");

    public static StageObject ForCart() => Entry([Check(), Picture(), Facts(introLines: 2, Offer())], Labels(), "BtnRemove");

    // The collection shows no labels, and the offer takes their place.
    public static StageObject ForCollection() =>
        Entry([Check(), Picture(), Facts(introLines: 3)], Offer().Padding(Space.S, 0).Grow(), "BtnSave");

    public static StageObject LabelButton(string label, int index)
    {
        var button = Chip("LabelBtn", "TextLabel").Clickable();
        button.SetText("TextLabel", label);
        // The colours repeat after the third label: index 3 gets the first colour again, index 4
        // the second.
        button.Widget<Label>("TextLabel").Color = LabelColors[index % LabelColors.Length];
        return button;
    }

    private static StageObject Entry(StageObject[] summary, StageObject footnote, string firstButton) =>
        Card("SearchContent", Row("Summary", summary), Row("Footer", footnote, Actions(firstButton)))
            .Padding(Space.S).Spacing(Space.S).Clickable();

    /// <summary>
    /// Left out of the search variant, where SearchContent.IsSelected is therefore false.
    /// </summary>
    private static StageObject Check() => CustomToggle.Build("IsSelectedToggle");

    /// <summary>
    /// A variant may go without this list: SearchContent looks for its container and adds no labels
    /// if there is none.
    /// </summary>
    private static StageObject Labels() =>
        HorizontalList("Labels", "LabelContainer").Content(labels => labels.Spacing(Space.XS).Padding(0))
            .Height(Sizes.Chip).Grow();

    private static StageObject Picture()
    {
        var veil = Stack("ImgDownloading").Filled(Palette.Scrim, 0).Stretched().Hidden();
        // Scaling leaves the pivot's edge in place. SearchContent sets the vertical scale to 1
        // minus the progress, so at 0.25 the veil still covers three quarters of the cover and
        // shrinks towards that edge.
        veil.Rect.Pivot = new(0.5f, 1);
        return Stack("Picture",
                Cover("Img").Stretched(),
                veil,
                Chip("Downloading", "TextDownloading").Filled(Palette.Glass).Pinned(Alignment.Center).Hidden())
            .Size(CoverHeight * Sizes.CoverAspect, CoverHeight).Clipped(Radius.M);
    }

    private static StageObject Facts(int introLines, params StageObject[] below) =>
        Column("Facts", [Text("TextMain", TextStyle.Strong), Text("TextSub", TextStyle.Caption).Wrapped(introLines), .. below])
            .Spacing(0).Grow();

    /// <summary>
    /// Each variant needs this row somewhere, since SearchContent fills the price and the platform
    /// icons without checking that they are there.
    /// </summary>
    private static StageObject Offer() =>
        Row("Offer", TovaroViews.Price("PriceBase", "TextPrice", TextStyle.Strong, TextStyle.Caption), Spacer(), PlatformIcons.Build());

    private static StageObject Actions(string firstButton)
    {
        // All five are built in every variant, because SearchContent binds each by name and later
        // shows another one by switching them.
        var actions = Row("Actions",
            PrimaryButton("BtnCart", "tovaro/entry/add", Icon.Cart).Small(),
            SecondaryButton("BtnGotoCart", "tovaro/entry/inCart", Icon.Check).Small(),
            SecondaryButton("BtnSave", "tovaro/cart/install", Icon.Download).Small(),
            PrimaryButton("BtnPlay", "store/play", Icon.Play).Small(),
            SecondaryButton("BtnRemove", "common/delete", Icon.Trash).Small());
        foreach (var button in actions.Children)
        {
            button.Active = button.Name == firstButton;
        }

        return actions;
    }
}
