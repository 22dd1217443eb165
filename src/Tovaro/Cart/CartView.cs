/*
 * Builds the widget tree that CartPanel fills and switches by name. The cart's container and the
 * collection's sections lie in one scrolling list, so changing the view only shows and hides
 * widgets. The loading and empty looks are stacked with that list, the totals stand below it, and
 * the popup is set over the bars. The sections, looks and totals start hidden, since what they
 * show depends on the titles loaded.
 */
using static Storefront.Widgets.Views;

namespace Tovaro.Cart;

/// <summary>The cart and the collection, which share one list.</summary>
internal static class CartView
{
    /// <summary>
    /// The underline keeps this height even when its marker is hidden, so switching views does not
    /// move the tab's text.
    /// </summary>
    private const float MarkerHeight = 9;

    /// <summary>
    /// The results grow to fill the height that the tabs and the totals leave. The section for
    /// other packages has no entries, only their size and the clean-up button, because those
    /// packages belong to no title in the list.
    /// </summary>
    public static StageObject Build() =>
        TovaroViews.BarPage("CartPanel",
                Row("Views",
                        ViewTab("ButtonShowCart", "tovaro/nav/cart", "CartMarker"),
                        ViewTab("ButtonShowBought", "tovaro/cart/collection", "CollectionMarker"),
                        Spacer(),
                        IconButton("DelFromCartBtn", Icon.Trash))
                    .Height(Sizes.TopBar).Spacing(Space.L),
                Stack("Results",
                        TovaroViews.WideList("ResultList", "Lists", Space.L,
                            Entries("Container"),
                            Section("InstalledSection", "tovaro/cart/installed", "LabelInstalledUsage",
                                SecondaryButton("ButtonUninstall", "tovaro/cart/uninstall", Icon.Trash),
                                Entries("InstalledEntries")),
                            Section("InstallableSection", "tovaro/cart/installable", null,
                                SecondaryButton("ButtonInstallSelected", "tovaro/cart/installSelected", Icon.Download),
                                Entries("InstallableEntries")),
                            Section("OtherInstalledSection", "tovaro/cart/other", "LabelOtherInstalledUsage",
                                SecondaryButton("ButtonCleanUp", "tovaro/cart/cleanUp", Icon.Storage))),
                        LoadingLook("LoadingLook").Stretched().Hidden(),
                        Stack("EmptyLook",
                                EmptyLook("EmptyCart", Icon.Cart, "tovaro/cart/empty").Stretched(),
                                EmptyLook("EmptyCollection", Icon.Library, "tovaro/cart/collectionEmpty").Stretched())
                            .Stretched().Hidden())
                    .Grow(),
                TotalsBar(),
                InfoPopup.Build().OverBars())
            .Spacing(Space.S);

    /// <summary>
    /// Both tabs hold a "TextView", so CartPanel finds the tab first and searches for the text
    /// inside it.
    /// </summary>
    private static StageObject ViewTab(string name, string key, string markerName) =>
        Column(name,
                Text("TextView", TextStyle.Title, key),
                Stack("Underline", Stack(markerName).Filled(Palette.Accent, Radius.Pill).Stretched()).Height(MarkerHeight))
            .Spacing(Space.XS).Filled(Palette.Ground, Radius.S).Clickable();

    /// <summary>
    /// The column starts empty. Its name does more than find it: CartPanel reads the name back from
    /// an entry's parent to tell the entry's section, so it must equal the constants there.
    /// </summary>
    private static StageObject Entries(string name) => Column(name).Spacing(Space.S);

    /// <summary>
    /// A null usageName leaves the size label out, as for the installable titles, which take no
    /// space yet. The section is hidden until CartPanel has something to put in it.
    /// </summary>
    private static StageObject Section(
        string name, string key, string? usageName, StageObject action, params StageObject[] entries)
    {
        StageObject[] usage = usageName is null ? [] : [Text(usageName, TextStyle.Caption)];
        var heading = Column("Heading", [Text("TextSection", TextStyle.Heading, key), .. usage]).Spacing(0).Grow();
        return Column(name, [Row("Header", heading, action.Small()), .. entries]).Spacing(Space.S).Hidden();
    }

    /// <summary>
    /// The deposit and purchase buttons are both built here, and UpdateHUD shows one of them by
    /// comparing the balance with the total. The bar itself appears once a cart entry is selected.
    /// </summary>
    private static StageObject TotalsBar() =>
        Column("BotHUD",
                Row("Totals",
                        Column("Sum",
                                Text("TextSelectedCount", TextStyle.Caption),
                                Coins("Coins", "TextTotalPrice", TextStyle.Title))
                            .Spacing(0).Grow(),
                        PrimaryButton("ButtonDeposit", "topUp/title", Icon.Plus),
                        PrimaryButton("ButtonPurchase", "tovaro/cart/checkOut"))
                    .Padding(Space.M, Space.S).Filled(Palette.Raised, Radius.L))
            .Padding(new Insets(0, 0, 0, Space.S)).Hidden();
}
