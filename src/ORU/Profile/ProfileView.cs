/*
 * Builds the profile page as a scrolling list of two blocks, the user and the wallet, and attaches
 * ORUProfilePanel, which fills the labels and wires the buttons by the names used here. The popup
 * stands beside the list, not in it, so it does not scroll away.
 */
using static Storefront.Widgets.Views;

namespace ORU.Profile;

/// <summary>Who is signed in, and their wallet.</summary>
internal static class ProfileView
{
    public static StageObject Build() =>
        Page("ORUPanelProfile",
                VerticalList("ScrollViewProfile", "ScrollContentProfile", UserInfo(), Wallet()).Content(list => list.Spacing(Space.XL)),
                CommonViews.Popup())
            .BetweenBars().With(new ORUProfilePanel());

    private static StageObject UserInfo() =>
        Column("ContentUserInfo",
                Row("BlockAvatar", Avatar("ImageUserAvatar", Sizes.LargeAvatar)).Aligned(Alignment.Center),
                Column("BlockInfo",
                    Text("TextNickname", TextStyle.Title).Centered(),
                    Row("UUID", Text("TextUserUUID", TextStyle.Caption), IconButton("ButtonCopy", Icon.Copy))
                        .Spacing(Space.XS).Aligned(Alignment.Center)).Spacing(0))
            .Padding(new Insets(0, Space.XL, 0, 0));

    /// <summary>
    /// The top bar also has a TextUserCoin and a ButtonDeposit, so these must be looked up from the
    /// profile panel and not from the canvas.
    /// </summary>
    private static StageObject Wallet() =>
        Card("BlockWallet",
                Text("TextCaption", TextStyle.Secondary, "profile/balance"),
                Coins("Coins", "TextUserCoin", TextStyle.Display),
                PrimaryButton("ButtonDeposit", "topUp/title", Icon.Plus),
                SecondaryButton("ButtonHistory", "profile/history", Icon.History))
            .Padding(Space.L);
}
