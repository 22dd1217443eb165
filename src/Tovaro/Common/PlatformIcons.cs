/*
 * Builds one glyph for each known platform word, and later switches each glyph on or off by
 * whether the listing's platform text contains its name.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>The row of icons that says on which systems a title runs.</summary>
internal static class PlatformIcons
{
    private static readonly (string Word, Icon Icon)[] Platforms =
        [("web", Icon.Globe), ("android", Icon.Phone), ("ios", Icon.Tablet), ("windows", Icon.Desktop)];

    public static StageObject Build() =>
        Row("AvailablePlatforms",
                [.. Platforms.Select(each => Glyph(each.Word, each.Icon, Sizes.SmallIcon).Tinted(Palette.TextSecondary))])
            .Spacing(0);

    public static void ShowPlatforms(this StageObject view, Listing listing)
    {
        var supported = listing.SupportPlatform?.ToString() ?? "";
        foreach (var icon in view.Widget("AvailablePlatforms").Children)
        {
            // The glyph's name is its word in Platforms, matched with case: "web,ios" shows the
            // globe and the tablet only, and no text hides all four.
            icon.Active = supported.Contains(icon.Name, StringComparison.Ordinal);
        }
    }
}
