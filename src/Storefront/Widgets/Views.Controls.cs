/*
 * Builds the controls that a user presses, types in or chooses from. A face is put together and
 * filled first; then ControlLook.Attach, called directly or through Clickable, adds the control
 * and the veil that shows its state. ButtonFace and Input hold the layouts that several controls
 * share. ReadOnlyField is the exception and takes its input field without a veil. The accent is
 * read during building, so the store must have set it before.
 */
using SkiaSharp;
using Stage.Controls;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;
using Storefront.Theme;

namespace Storefront.Widgets;

public static partial class Views
{
    /// <summary>
    /// Five body lines of 63 units (42 × 1.5) make the area 315 high, its padding included.
    /// </summary>
    private const int TextAreaLines = 5;

    /// <summary>
    /// The fill comes before Clickable, which would otherwise add a transparent shape of its own to
    /// a face without a graphic.
    /// </summary>
    public static StageObject PrimaryButton(string name, string? key, Icon? icon = null) =>
        ButtonFace(name, key, icon).Filled(Palette.Accent, Radius.M).Clickable();

    public static StageObject SecondaryButton(string name, string? key, Icon? icon = null) =>
        ButtonFace(name, key, icon).Filled(Palette.Raised, Radius.M).Clickable();

    /// <summary>
    /// The row has no graphic, so Clickable gives it a transparent shape, from which the state veil
    /// takes its rounded corners.
    /// </summary>
    public static StageObject LinkButton(string name, string? key) =>
        Row(name, Text(CaptionName, TextStyle.Secondary, key).Tinted(Palette.Accent))
            .Padding(Space.S, 0).Aligned(Alignment.Center).Height(Sizes.SmallControl).Clickable();

    /// <summary>
    /// The explicit transparent fill keeps the pill radius; left to Clickable, the corners would
    /// get the medium one. On a square this makes the veil round.
    /// </summary>
    public static StageObject IconButton(string name, Icon icon) =>
        Stack(name, Glyph(IconName, icon).Pinned(Alignment.Center))
            .Filled(SKColors.Transparent, Radius.Pill).Size(Sizes.IconButton, Sizes.IconButton).Clickable();

    public static StageObject MenuItem(string name, Icon icon, string? key) =>
        Row(name, Glyph(IconName, icon).Tinted(Palette.TextSecondary), Text(CaptionName, TextStyle.Body, key))
            .Padding(Space.M, 0).Spacing(Space.M).Height(Sizes.Control).Clickable();

    public static StageObject Field(string name, string? placeholderKey, Icon? icon = null)
    {
        // With an icon the text starts at 36 + 48 + 24 = 108, clear of the icon, which is pinned
        // from 36 to 84. Without one it starts at 36.
        var indent = icon is null ? Space.M : Space.M + Sizes.SmallIcon + Space.S;
        var field = Input(name, placeholderKey, new InputField { Padding = new Insets(indent, 0, Space.M, 0) }).Height(Sizes.Control);
        return icon is { } shown
            ? field.With(Glyph(IconName, shown, Sizes.SmallIcon).Tinted(Palette.TextMuted).Pinned(Alignment.Left, Space.M))
            : field;
    }

    /// <param name="name">The field's name.</param>
    /// <param name="placeholderKey">The key of the text shown while it is empty.</param>
    /// <param name="maxLength">The most characters that it takes; 0 for no limit.</param>
    public static StageObject TextArea(string name, string? placeholderKey, int maxLength = 0) =>
        Input(name, placeholderKey,
                new InputField { MultiLine = true, Padding = new Insets(Space.M, Space.S), MaxLength = maxLength })
            .Height(TextAreaLines * TextStyle.Body.LineHeight);

    /// <summary>A text that can be selected and copied but not changed.</summary>
    public static StageObject ReadOnlyField(string name, TextStyle style, int lines = 1)
    {
        // A count of 0 means no limit, so it is multi-line too; only exactly 1 gives a single
        // line.
        var input = new InputField { ReadOnly = true, MultiLine = lines != 1, Padding = default };
        Styled(input.TextLabel.Object, style);
        input.TextLabel.MaxLines = lines;
        // Text beyond a set limit ends in an ellipsis, while an unlimited field lets it run on.
        input.TextLabel.Overflow = lines == 0 ? TextOverflow.Overflow : TextOverflow.Ellipsis;
        return Stack(name).Filled(SKColors.Transparent).With(input);
    }

    public static StageObject Select(string name)
    {
        // Growing takes up the spare width and so pushes the arrow to the far side.
        var caption = Text(CaptionName, TextStyle.Body).Grow();
        var box = Row(name, caption, Glyph(IconName, Icon.Down, Sizes.SmallIcon).Tinted(Palette.TextMuted))
            .Padding(Space.M, 0).Filled(Palette.Surface, Radius.M).Bordered(Palette.Line).Height(Sizes.Control);
        var style = new DropdownStyle
        {
            Background = Palette.Raised,
            Border = Palette.Line,
            Highlight = Palette.Hover,
            SelectedText = Palette.Accent,
            FontSize = TextStyle.Body.Size,
            CornerRadius = Radius.M,
        };
        return ControlLook.Attach(box, new Dropdown { Caption = caption.Require<Label>(), Style = style });
    }

    /// <summary>A toggle that takes the accent while it is on.</summary>
    public static StageObject Choice(string name, string? key, Icon? icon = null)
    {
        var choice = ButtonFace(name, key, icon).Filled(Palette.Raised, Radius.Pill);
        // The mark leaves the row's layout and covers the whole face, so the accent hides the
        // raised fill while the toggle is on.
        var mark = choice.AddChild(Stack("Mark").Filled(Palette.Accent, Radius.Pill).Stretched());
        // Added last, the mark would cover the icon and caption; at the back it lies behind them.
        mark.SendToBack();
        return ControlLook.Attach(choice, new Toggle { Mark = mark });
    }

    private static StageObject ButtonFace(string name, string? key, Icon? icon)
    {
        // Without an icon the row gets no leading child, so no spacing is spent on an empty place.
        StageObject[] leading = icon is { } shown ? [Glyph(IconName, shown)] : [];
        // The fixed child names matter: Small finds the icon by its name, and CaptionNamed the
        // caption.
        return Row(name, [.. leading, Text(CaptionName, TextStyle.Strong, key)])
            .Padding(Space.M, 0).Spacing(Space.XS).Aligned(Alignment.Center).Height(Sizes.Control);
    }

    private static StageObject Input(string name, string? placeholderKey, InputField input)
    {
        input.CaretColor = Palette.Accent;
        Styled(input.TextLabel.Object, TextStyle.Body);
        // Only the placeholder gets a key, since the other label holds what the user types. The
        // with expression makes a muted copy and leaves the shared body style unchanged.
        Styled(input.PlaceholderLabel.Object, TextStyle.Body with { Color = Palette.TextMuted }, placeholderKey);
        // On focus the veil draws an accent border 4 units wide over this 3-unit line.
        return ControlLook.Attach(Stack(name).Filled(Palette.Surface, Radius.M).Bordered(Palette.Line), input);
    }
}
