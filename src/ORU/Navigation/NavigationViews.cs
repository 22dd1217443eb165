/*
 * Builds the top bar, the bottom tabs, the floating platform switch and the account menu, and
 * attaches to each the component that runs it. Those components find their widgets by the names
 * given here, such as TextUserCoin or ButtonFloating, so a rename must be made on both sides. The
 * first look fits a start on ORU: its logo is visible, and the switch offers Tovaro until
 * ShowCurrentPlatform sets it anew.
 */
using SkiaSharp;
using static Storefront.Widgets.Views;

namespace ORU.Navigation;

/// <summary>What frames the main panels.</summary>
internal static class NavigationViews
{
    private const float LogoHeight = 88;

    /// <summary>
    /// The account menu is a child of the bar because ORUTopBarPanel looks for AvatarToolTip among
    /// its own widgets.
    /// </summary>
    public static StageObject TopBar() =>
        Row("ORUPanelTopBar",
                Logo("ImageORU", Brand.Oru, LogoHeight),
                Logo("ImageTovaro", Brand.Tovaro, LogoHeight).Hidden(),
                Spacer(),
                Coins("ButtonDeposit", "TextUserCoin", TextStyle.Strong)
                    .With(Glyph("ImageAdd", Icon.Plus, Sizes.SmallIcon).Tinted(Palette.TextSecondary))
                    .Padding(Space.S, 0).Height(Sizes.SmallControl).Filled(Palette.Surface, Radius.Pill).Clickable(),
                Row("ButtonAvatar", Avatar("ImageUserAvatar", Sizes.Avatar)).Clickable().Rounded(Radius.Pill),
                AccountMenu())
            .Padding(Space.Gutter, 0).Filled(Palette.Ground).Height(Sizes.TopBar).PinnedAcross(Alignment.Top)
            .With(new ORUTopBarPanel());

    /// <summary>
    /// The tabs get their panels as functions because this tree is built before ORUPanelManager has
    /// its canvas; asking for HomePanel directly at that point would throw.
    /// </summary>
    public static StageObject BottomNavigation() =>
        TabBar("ORUPanelBottomNavigation",
                Tab("ButtonHome", Icon.Home, "nav/home").With(new BottomNavigationButton(() => ORUPanelManager.HomePanel)),
                Tab("ButtonGames", Icon.Games, "oru/nav/games").With(new BottomNavigationButton(() => ORUPanelManager.GamePanel)),
                Tab("ButtonProfile", Icon.User, "nav/profile").With(new BottomNavigationButton(() => ORUPanelManager.ProfilePanel)))
            .With(new ORUBottomNavigationPanel());

    /// <summary>
    /// The button is a child of the panel, not the panel itself, so ORUPanel.ShowBars can hide it
    /// while the panel around it stays active.
    /// </summary>
    public static StageObject Floating() =>
        Stack("ORUPanelFloating",
                Row("ButtonFloating",
                        Glyph("ImageTovaro", Icon.TovaroMark),
                        Glyph("ImageORU", Icon.OruMark).Hidden(),
                        Text("TextFloating", TextStyle.Strong, "oru/switch/toTovaro"))
                    .Padding(Space.L, 0).Filled(ColorManager.TovaroThemeColor, Radius.Pill).Clickable()
                    .Height(Sizes.Control).Pinned(Alignment.Bottom, y: Space.M))
            .BetweenBars().With(new ORUFloatingPanel());

    // A clear sheet under the menu takes the clicks beside it, which close it.
    private static StageObject AccountMenu() =>
        Stack("AvatarToolTip",
                Stack(ScrimName).Filled(SKColors.Transparent).Stretched().With(new Button()),
                Column("Menu",
                        Column("ContentButton",
                                MenuItem("ButtonSwitchLanguage", Icon.Globe, "account/language"),
                                MenuItem("ButtonProfile", Icon.User, "nav/profile"),
                                MenuItem("ButtonLogout", Icon.Logout, "account/logout"))
                            .Spacing(0))
                    .Padding(Space.XS).Filled(Palette.Raised, Radius.M).Bordered(Palette.Line).Width(Sizes.PageWidth / 2)
                    .Pinned(Alignment.TopRight, Space.Gutter, Sizes.TopBar))
            .Stretched().OverWholeScreen().With(new AvatarToolTip()).Hidden();
}
