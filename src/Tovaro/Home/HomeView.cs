/*
 * Builds the fixed frame of the home page: a top bar, a body with the section list, and two
 * overlays, the avatar's menu and the language chooser. Nothing here handles a tap except through
 * the components attached to the overlays; other code finds the widgets by the names given here,
 * so a name must change in both places. The body stacks three looks in one place. The loading look
 * starts visible and the empty look hidden, so the page reads as loading until other code switches
 * them.
 */
using Tovaro.Languages;
using static Storefront.Widgets.Views;

namespace Tovaro.Home;

/// <summary>The home page's frame. Its sections come from the back end's configuration.</summary>
internal static class HomeView
{
    private const float SectionGap = 30;
    private const float TooltipWidth = 600;

    public static StageObject Build() =>
        TovaroViews.BarPage("HomePanel",
                TopBar(),
                Stack("Body",
                        VerticalList("Sections", "SectionContainer")
                            .Content(list => list.Spacing(SectionGap).Padding(new Insets(0, 0, 0, Sizes.Control + Space.XL)))
                            .Stretched(),
                        LoadingLook("LoadingLook").Stretched(),
                        EmptyLook("EmptyLook", Icon.Games, "tovaro/home/empty").Stretched().Hidden())
                    .Grow(),
                Tooltip().OverBars(),
                LanguageViews.Chooser().OverBars())
            .Padding(0).Spacing(0);

    private static StageObject TopBar() =>
        Row("TopBar",
                Logo("Logo", Brand.Tovaro, Sizes.Chip),
                Spacer(),
                Row("ButtonBalance",
                        Coins("Coins", "UserBalance", TextStyle.Strong),
                        Glyph("ImageTopUp", Icon.Plus, Sizes.SmallIcon).Tinted(Palette.Accent))
                    .Height(Sizes.SmallControl).Padding(Space.S, 0).Filled(Palette.Raised, Radius.Pill).Clickable(),
                Avatar("ProfilePicture", Sizes.Avatar).Clickable())
            .Height(Sizes.TopBar).Padding(Space.Gutter, 0);

    /// <summary>
    /// The backdrop is stretched over the whole page and carries the button that HomeTooltip looks
    /// up as "TooltipBackdrop" to close the menu. The menu starts hidden because ShowSwitch only
    /// flips the current state, so the first call must find it closed.
    /// </summary>
    private static StageObject Tooltip() =>
        Stack("HomeTooltip",
                Stack("TooltipBackdrop").With(new Shape { Color = Palette.Scrim }, new Button()).Stretched(),
                Card("TooltipMenu",
                        MenuItem("ButtonLanguage", Icon.Globe, "account/language"),
                        MenuItem("ButtonLogout", Icon.Logout, "account/logout"))
                    .Padding(Space.XS).Spacing(0).Width(TooltipWidth).Pinned(Alignment.TopRight, Space.Gutter, Sizes.TopBar))
            .Stretched().With(new HomeTooltip()).Hidden();
}
