using System.Numerics;
using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Storefront.Theme;

namespace Storefront.Widgets;

/// <summary>
/// The pieces that the stores' screens are built from. A <c>key</c> names a localised text; null leaves the text to the
/// screen's behaviour.
/// </summary>
public static partial class Views
{
    internal const string CaptionName = "Text";
    internal const string IconName = "ImageIcon";

    /// <summary>The dimmed part of a popup, around its box.</summary>
    public const string ScrimName = "Scrim";

    // Over the bars, under an open drop-down list and the web view.
    internal const int PopupLayer = 1000;

    public static StageObject StoreCanvas(string name, params StageObject[] children) =>
        new StageObject(name, children).With(new Canvas(), new CanvasScaler { ReferenceSize = Sizes.Page }).Filled(Palette.Ground);

    /// <summary>An opaque column that fills the screen.</summary>
    public static StageObject Page(string name, params StageObject[] children) =>
        Column(name, children).Padding(Space.Gutter, 0).Filled(Palette.Ground).Stretched();

    public static StageObject Column(string name, params StageObject[] children) =>
        new StageObject(name, children).With(new ColumnLayout { Spacing = Space.S, Alignment = Alignment.TopLeft });

    public static StageObject Row(string name, params StageObject[] children) =>
        new StageObject(name, children).With(new RowLayout { Spacing = Space.S, Alignment = Alignment.Left });

    public static StageObject Grid(string name, Vector2 cellSize, params StageObject[] children) =>
        new StageObject(name, children).With(new GridLayout { CellSize = cellSize, Spacing = new Vector2(Space.S) });

    /// <summary>A holder whose children place themselves.</summary>
    public static StageObject Stack(string name, params StageObject[] children) => new(name, children);

    public static StageObject Card(string name, params StageObject[] children) =>
        Column(name, children).Padding(Space.M).Filled(Palette.Surface, Radius.M);

    public static StageObject Spacer() => Gap(0).Grow();

    public static StageObject Gap(float size) => Stack("Gap").Size(size, size);

    public static StageObject Divider() => Stack("Divider").Filled(Palette.Line).Height(Sizes.Hairline);

    public static StageObject Header(string name, string? titleKey, string? backButtonName = null, params StageObject[] trailing)
    {
        StageObject[] back = backButtonName is null ? [] : [IconButton(backButtonName, Icon.Back)];
        return Row(name, [.. back, Text("TextTitle", TextStyle.Title, titleKey).Grow(), .. trailing]).Height(Sizes.TopBar);
    }

    public static StageObject TabBar(string name, params StageObject[] tabs) =>
        Row(name, tabs).With(Divider().PinnedAcross(Alignment.Top))
            .Spacing(0).Padding(Space.S, 0).Filled(Palette.Surface).Height(Sizes.TabBar).PinnedAcross(Alignment.Bottom);

    public static StageObject Tab(string name, Icon icon, string key) =>
        Column(name, Glyph(IconName, icon), Text("TextTitle", TextStyle.Badge, key).Centered())
            .Spacing(0).Aligned(Alignment.Center).Height(Sizes.TabBar - Space.S).Grow().Clickable();

    public static StageObject VerticalList(string name, string contentName, params StageObject[] children) =>
        List(name, Column(contentName, children).PinnedAcross(Alignment.Top), isVertical: true).Grow();

    public static StageObject HorizontalList(string name, string contentName, params StageObject[] children)
    {
        var content = Row(contentName, children).Stretched().With(new SizeFitter { Horizontal = true });
        content.Rect.AnchorMax = content.Rect.Pivot = Vector2.UnitY;
        return List(name, content, isVertical: false);
    }

    /// <summary>A box in the middle of a scrim, hidden at first. A click beside the box does nothing.</summary>
    public static StageObject Dialog(string name, string boxName, params StageObject[] children) =>
        Popup(name, Scrim(), PopupBox(boxName, children).PinnedAcross(Alignment.Center, Space.XL));

    /// <summary>
    /// A box at the foot of a scrim, hidden at first. A click beside the box lands on the button <see cref="ScrimName"/>,
    /// which the owner may wire to close it.
    /// </summary>
    public static StageObject Sheet(string name, string boxName, params StageObject[] children) =>
        Popup(name, Scrim().With(new Button()), PopupBox(boxName, children).PinnedAcross(Alignment.Bottom, Space.S));

    private static StageObject Scrim() => Stack(ScrimName).Filled(Palette.Scrim).Stretched();

    private static StageObject Popup(string name, StageObject scrim, StageObject box) => Stack(name, scrim, box).Stretched().Hidden();

    private static StageObject PopupBox(string name, StageObject[] children) =>
        Card(name, children).Padding(Space.L).Spacing(Space.M).Rounded(Radius.L).Bordered(Palette.Line);

    private static StageObject List(string name, StageObject content, bool isVertical) =>
        Stack(name, Stack("Viewport", content).Stretched().Clipped(0))
            .Filled(SKColors.Transparent)
            .With(new ScrollView
            {
                Content = content,
                Vertical = isVertical,
                Horizontal = !isVertical,
                BarColor = isVertical ? Palette.Line : SKColors.Transparent,
            });
}
