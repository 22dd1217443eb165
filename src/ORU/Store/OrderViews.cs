/*
 * Builds the purchase sheet and the donation sheet, each with its component attached. Both contain
 * the sums and the check button under the same names, because OrderPopup fills and wires those for
 * either sheet. ORUStorePanel finds the sheets as PopupBill and PopupSponsor, both to open them
 * and to hide them on a reload.
 */
using static Storefront.Widgets.Views;

namespace ORU.Store;

/// <summary>The two sheets on which coins are spent.</summary>
internal static class OrderViews
{
    public static StageObject Bill() =>
        CommonViews.TitledSheet("PopupBill", "store/buy",
                Row("BlockPrice", ReadOnlyField("InputFieldTitle", TextStyle.Strong).Grow(), Coins("Coins", "TextPrice", TextStyle.Strong)),
                Sums("ContentPurchaseAmount"),
                Text("TextPurchaseHint", TextStyle.Secondary).Wrapped().Centered(),
                CheckButton())
            .With(new PopupBill());

    /// <summary>
    /// The decrease and increase buttons get no caption key, only a name for the caption, so their
    /// texts have to be set from code.
    /// </summary>
    public static StageObject Sponsor() =>
        CommonViews.TitledSheet("PopupSponsor", "oru/donate/title",
                Column("ContentDonateInfo",
                    ReadOnlyField("InputFieldTitle", TextStyle.Heading),
                    ReadOnlyField("InputFieldIntro", TextStyle.Secondary, lines: 2),
                    Column("BlockDonateLimit", Text("TextDonateLimit", TextStyle.Caption).Wrapped().Tinted(Palette.Gold)),
                    Column("BlockDonateInput", Field("InputFieldDonateAmount", "oru/donate/amount", Icon.Coin).Filled(Palette.Ground)),
                    Row("BlockButton",
                        SecondaryButton("ButtonMinimum", "oru/donate/minimum").Small().Grow(),
                        SecondaryButton("ButtonDecrease", null).Small().CaptionNamed("TextDecrease").Grow(),
                        SecondaryButton("ButtonIncrease", null).Small().CaptionNamed("TextIncrease").Grow())),
                Sums("ContentDonateAmount"),
                Text("TextDonateHint", TextStyle.Secondary).Wrapped().Centered(),
                CheckButton())
            .With(new PopupSponsor());

    /// <summary>
    /// The rows show the sum that OrderPopup works out: with a balance of 500 and a cost of 120
    /// they read 500, -120 and 380. A result below zero is still shown, in a warning colour, and
    /// the check button then leads to the top-up.
    /// </summary>
    private static StageObject Sums(string name) =>
        Card(name,
                Sum("BlockUserCoin", "profile/balance", "TextUserCoin"),
                Sum("BlockSpendCoin", "oru/order/spend", "TextSpendCoin"),
                Divider(),
                Sum("BlockBalanceCoin", "store/balanceAfter", "TextBalanceCoin"))
            .Filled(Palette.Ground);

    /// <summary>
    /// The caption's text comes from the key, while the amount starts without one and gets its own
    /// name so that OrderPopup can set it.
    /// </summary>
    private static StageObject Sum(string name, string key, string textName) =>
        Row(name, Text("TextCaption", TextStyle.Secondary, key).Grow(), Text(textName, TextStyle.Strong));

    /// <summary>
    /// Has no fixed caption because UpdateCheckButtonState writes either the pay text or the top-up
    /// text into TextButtonCheck, depending on the balance.
    /// </summary>
    private static StageObject CheckButton() => PrimaryButton("ButtonCheck", null).CaptionNamed("TextButtonCheck");
}
