/*
 * Builds the bottom bar and the floating button as plain widget trees, without their navigation.
 * HudBottom looks the tabs up by the names given here and pairs each with a panel, so a renamed
 * tab must be renamed there too.
 */
using Tovaro.Languages;
using static Storefront.Widgets.Views;

namespace Tovaro.Navigation;

/// <summary>What stays on the screen while the panels change.</summary>
internal static class NavigationView
{
    public static StageObject BottomBar() =>
        TabBar("HUD_Bottom",
            Tab("TabHome", Icon.Home, "nav/home"),
            Tab("TabSearch", Icon.Search, "tovaro/nav/search"),
            Tab("TabCart", Icon.Cart, "tovaro/nav/cart"),
            Tab("TabNews", Icon.News, "tovaro/nav/news"),
            Tab("TabProfile", Icon.User, "nav/profile"));

    /// <summary>
    /// The bottom offset adds the tab bar's height to a margin, which keeps the button above the
    /// bar.
    /// </summary>
    public static StageObject FloatingButton() =>
        Row("ButtonFloating",
                Glyph("ImageMark", Icon.OruMark),
                Text("TextStore", TextStyle.Strong).With(new LocalizeText { LocalizedString = "ORU" }))
            .Spacing(Space.XS).Padding(Space.M, 0).Filled(Palette.OruAccent, Radius.Pill).Clickable()
            .Height(Sizes.Control).Pinned(Alignment.BottomRight, Space.Gutter, Sizes.TabBar + Space.M);
}
