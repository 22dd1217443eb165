/*
 * Builds the pieces of a screen that show something: texts, message lines, icons, logos, pictures,
 * prices, progress and the loading and empty looks. Each method returns a new object tree, which
 * the caller can go on adjusting with the chained modifiers. Text pieces start in Text, which
 * passes its label to Styled for font, colour and optional localisation. Colours are read while a
 * piece is built, so a later change of the accent does not reach it.
 */
using Stage.Drawing;
using Stage.Layout;
using Stage.Localization;
using Stage.Objects;
using Stage.Text;
using Storefront.Theme;

namespace Storefront.Widgets;

public static partial class Views
{
    private const float BarHeight = 18;
    /// <summary>
    /// Serves both as the line limit and as the height of the room, so the two stay in step: 38 ×
    /// 1.5 gives 57 a line, and two lines reserve 114 units.
    /// </summary>
    private const int MessageLines = 2;

    /// <summary>One line, which ends in an ellipsis when it is too long.</summary>
    public static StageObject Text(string name, TextStyle style, string? key = null)
    {
        // These are only the one-line defaults; Wrapped later replaces the wrapping and the
        // overflow, and Centered the alignment.
        var label = new Label { Wrap = false, Overflow = TextOverflow.Ellipsis, Alignment = Alignment.Left };
        return Styled(new StageObject(name).With(label), style, key);
    }

    /// <summary>
    /// A message line, hidden at first, in a room that is always kept for it: the controls under it stay where they are
    /// when it shows, so a second press lands where the first did. Other lines that take turns with it can share the room.
    /// </summary>
    public static StageObject ErrorLine(string name, params StageObject[] sharing) =>
        Stack(name + "Room", [MessageLine(Text(name, TextStyle.Secondary).Tinted(Palette.Danger).With(new LocalizedLabel())),
                .. sharing.Select(MessageLine)])
            .Height(MessageLines * TextStyle.Secondary.LineHeight);

    /// <summary>
    /// Pinning takes the line out of the layout, so lines that share a room lie on top of one
    /// another. They all start hidden, and whoever shows one should hide the others first.
    /// </summary>
    private static StageObject MessageLine(StageObject line) =>
        line.Wrapped(MessageLines).PinnedAcross(Alignment.Top).Hidden();

    public static StageObject Glyph(string name, Icon icon, float size = Sizes.Icon) =>
        Stack(name).With(new IconGraphic { Icon = icon }).Size(size, size);

    public static StageObject Logo(string name, Brand brand, float height)
    {
        // The brand's own colour is used, not the current accent, so a logo looks the same in
        // either store. Any brand other than Oru takes the second branch.
        var (icon, color, word) = brand == Brand.Oru
            ? (Icon.OruMark, Palette.OruAccent, "ORU")
            : (Icon.TovaroMark, Palette.TovaroAccent, "Tovaro");
        var mark = Stack("Mark", Glyph(IconName, icon, height * 0.68f).Pinned(Alignment.Center));
        // The parts scale with the height: at 100, the icon is 68, the lettering 64, the corner
        // radius 28 and the gap 25.
        var wordmark = Text("TextBrand", TextStyle.Title with { Size = height * 0.64f });
        // The word is set directly, without a key, because a brand name is not translated.
        wordmark.Require<Label>().Text = word;
        return Row(name, mark.Filled(color, height * 0.28f).Size(height, height), wordmark).Spacing(height / 4);
    }

    /// <summary>A cropped picture that starts as the placeholder. It needs a height.</summary>
    public static StageObject Cover(string name) =>
        Stack(name).With(new Image { Picture = Artwork.Placeholder, Fit = ImageFit.Cover, CornerRadius = Radius.M });

    /// <summary>
    /// A radius of half the side turns the square picture into a circle.
    /// </summary>
    public static StageObject Avatar(string name, float size) =>
        Stack(name).With(new Image { Picture = Artwork.DefaultAvatar, Fit = ImageFit.Cover, CornerRadius = size / 2 }).Size(size, size);

    public static StageObject Chip(string name, string textName, string? key = null) =>
        Row(name, Text(textName, TextStyle.Badge, key))
            .Padding(Space.S, 0).Aligned(Alignment.Center).Filled(Palette.Raised, Radius.Pill).Height(Sizes.Chip);

    public static StageObject Coins(string name, string textName, TextStyle style) =>
        Row(name, Glyph("ImageCoin", Icon.Coin, style.Size * 1.2f).Tinted(Palette.Gold), Text(textName, style)).Spacing(Space.XS);

    /// <summary>A full price that a discount has replaced, struck through.</summary>
    public static StageObject StruckPrice(string name, TextStyle style) =>
        Text(name, style).With(Divider().Filled(style.Color).PinnedAcross(Alignment.Center));

    public static StageObject Spinner(string name) =>
        Stack(name).With(new SpinnerGraphic { Color = Palette.Accent }).Size(Sizes.SmallControl, Sizes.SmallControl);

    /// <summary>
    /// The fill starts empty, and its owner reaches it by fillName to raise FillAmount. The clip,
    /// at half the bar's height, rounds the ends of the fill, which has no radius of its own.
    /// </summary>
    public static StageObject ProgressBar(string name, string fillName) =>
        Stack(name, Stack(fillName).With(new Image { Color = Palette.Accent, FillKind = FillKind.Horizontal, FillAmount = 0 }).Stretched())
            .Filled(Palette.Raised, Radius.Pill).Clipped(BarHeight / 2).Height(BarHeight);

    public static StageObject LoadingLook(string name) => Look(name, Spinner("Spinner"));

    public static StageObject EmptyLook(string name, Icon icon, string? key) =>
        Look(name,
            Glyph(IconName, icon, Sizes.LargeIcon).Tinted(Palette.TextMuted),
            Text(CaptionName, TextStyle.Secondary, key).Wrapped().Centered());

    private static StageObject Look(string name, params StageObject[] children) =>
        Column(name, children).Padding(Space.XL, Space.L).Aligned(Alignment.Center);

    private static StageObject Styled(StageObject text, TextStyle style, string? key = null)
    {
        var label = text.Require<Label>();
        (label.FontSize, label.Bold, label.Color) = (style.Size, style.Bold, style.Color);
        // Without a key no localising component is added, so the text is left for other code to
        // set.
        return key is null ? text : text.With(new LocalizedLabel { Key = key });
    }
}
