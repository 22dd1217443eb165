/*
 * Builds the widget trees of the top-up: the page once, and a fresh button for each plan or
 * payment method. AddCreditPanel and the button components find their widgets by the names given
 * here, so a name has to be changed on both sides. The two containers start empty and are filled
 * after the replies arrive.
 */
using System.Numerics;
using static Storefront.Widgets.Views;

namespace Tovaro.AddCredit;

/// <summary>The top-up: plans to choose from, then the ways to pay.</summary>
internal static class AddCreditView
{
    /// <summary>
    /// Three plans fit across: the two gaps between them come off the content width, and the rest
    /// is split in three. With a width of 340 and gaps of 8, each would be 108 wide.
    /// </summary>
    private static readonly Vector2 PlanSize = new((Sizes.ContentWidth - 2 * Space.S) / 3, 216);

    public static StageObject Build() =>
        Page("AddCreditPanel",
            Header("Header", "topUp/title", "ButtonClose"),
            VerticalList("Offers", "OfferContent",
                    Card("CardBalance", TovaroViews.SumRow("profile/balance", "TextCoin", TextStyle.Title)),
                    Text("LabelPlans", TextStyle.Heading, "topUp/plans"),
                    Grid("CreditBtnContainer", PlanSize).Spacing(Space.S),
                    Text("LabelMethods", TextStyle.Heading, "topUp/methods"),
                    Column("PaymentBtnContainer").Spacing(Space.S))
                .Content(list => list.Spacing(Space.M).Padding(new Insets(0, 0, 0, Space.L))),
            Dialog("LoadingBase", "LoadingBox",
                Row("Waiting", Spinner("Spinner")).Aligned(Alignment.Center),
                Text("TextLoadingMessage", TextStyle.Body, "tovaro/topUp/waiting").Wrapped().Centered(),
                SecondaryButton("ButtonCancelCharging", "common/cancel")),
            Dialog("MessageBase", "MessageBox",
                Text("TextMessage", TextStyle.Body).Wrapped().Centered(),
                PrimaryButton("ButtonConfirmMessage", "common/ok")));

    /// <summary>
    /// The frame starts hidden and is shown by AddCreditBtn.SetActive. It is stretched over the
    /// column, so choosing a plan does not shift the texts.
    /// </summary>
    public static StageObject PlanButton() =>
        Column("AddCreditBtn",
                Stack("ActiveFrame").Filled(Palette.Accent.WithAlpha(40), Radius.M).Bordered(Palette.Accent).Stretched().Hidden(),
                Coins("Coins", "TextCreditAmount", TextStyle.Heading).Aligned(Alignment.Center),
                Row("Price", Text("TextCurrencySymbol", TextStyle.Caption), Text("TextPrice", TextStyle.Caption))
                    .Spacing(Space.XS).Aligned(Alignment.Center))
            .Spacing(0).Aligned(Alignment.Center).Filled(Palette.Surface, Radius.M).Clickable();

    /// <summary>
    /// The column of names grows, which pushes the currency and the arrow to the far end whatever
    /// the length of the texts.
    /// </summary>
    public static StageObject PaymentButton() =>
        Row("PaymentMethodBtn",
                Glyph("ImageWallet", Icon.Wallet).Tinted(Palette.TextSecondary),
                Column("Names", Text("TextPaymentName", TextStyle.Strong), Text("TextMethod", TextStyle.Caption))
                    .Spacing(0).Grow(),
                Chip("Currency", "TextCurrencySymbol"),
                Glyph("ImageNext", Icon.Next, Sizes.SmallIcon).Tinted(Palette.TextMuted))
            .Padding(Space.M, Space.S).Filled(Palette.Surface, Radius.M).Clickable();
}
