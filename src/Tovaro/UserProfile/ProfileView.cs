/*
 * Builds the profile page as a header, a portrait and three cards for identity, wallet and links,
 * with a popup for messages. It holds no behaviour: TovaroScene attaches a ProfilePanel, which
 * finds widgets by the names given here and fills them or handles their clicks.
 */
using static Storefront.Widgets.Views;
using static Tovaro.Common.TovaroViews;

namespace Tovaro.UserProfile;

/// <summary>The signed-in user's page.</summary>
internal static class ProfileView
{
    /// <summary>
    /// A name that ProfilePanel uses, such as InputNickname or TextWallet, has to be changed in
    /// both places. InfoPopup must stay in this tree, since the panel looks for it from its own
    /// object. The nickname field grows to take the width that the small save button leaves.
    /// </summary>
    public static StageObject Build() =>
        BarPage("ProfilePanel",
            Header("Header", "nav/profile"),
            Row("Portrait", Avatar("AvatarImg", Sizes.LargeAvatar)).Aligned(Alignment.Center).Padding(0, Space.S),
            Card("CardIdentity",
                Text("LabelNickname", TextStyle.Caption, "profile/nickname"),
                Row("NicknameRow",
                    Field("InputNickname", "profile/nickname").Filled(Palette.Raised).Grow(),
                    PrimaryButton("ButtonSave", "tovaro/profile/save").Small()),
                Divider(),
                Row("UuidRow",
                    Column("Uuid",
                            Text("LabelUuid", TextStyle.Caption, "profile/uuid"),
                            Text("TextUuid", TextStyle.Secondary).Tinted(Palette.Text))
                        .Spacing(0).Grow(),
                    IconButton("ButtonCopyUuid", Icon.Copy))),
            Card("CardWallet",
                Row("WalletRow",
                    Column("Wallet",
                            Text("LabelBalance", TextStyle.Caption, "profile/balance"),
                            Coins("Coins", "TextWallet", TextStyle.Title))
                        .Spacing(0).Grow(),
                    PrimaryButton("ButtonTopUp", "topUp/title", Icon.Plus).Small())),
            Card("CardLinks",
                    MenuItem("ButtonDepositHistory", Icon.History, "profile/history"),
                    MenuItem("ButtonRecover", Icon.Lock, "reset/title"))
                .Padding(Space.XS).Spacing(0),
            InfoPopup.Build().OverBars());
}
