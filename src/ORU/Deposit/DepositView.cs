/*
 * Builds the top-up sheet and attaches the two components that drive it: ORUDepositPanel for the
 * flow, and BalanceWatch, which asks for the signed-in user through the query given here. Plans
 * and payment methods each have one card template in a scrolling list, and the panel copies it
 * through a view pool as replies arrive. The panel and the cards look widgets up by the names
 * given here, so a name changed here must be changed in those lookups too.
 */
using System.Numerics;
using Storefront.Accounts;
using Storefront.Payments;
using static Storefront.Widgets.Views;

namespace ORU.Deposit;

/// <summary>The top-up sheet: the plans, the ways to pay, and the two dialogs that follow a payment.</summary>
internal static class DepositView
{
    /// <summary>
    /// The page width less a small and a large space on both sides, which is the room left for the
    /// cards.
    /// </summary>
    private const float InnerWidth = Sizes.PageWidth - (2 * (Space.S + Space.L));
    private const float MethodsHeight = 760;

    /// <summary>
    /// Three plans share a row, so the two gaps between them come off the width before it is
    /// divided by three.
    /// </summary>
    private static readonly Vector2 PlanSize = new((InnerWidth - (2 * Space.S)) / 3, 180);

    // The top-up is a panel of its own, over the current one: the tabs stay within reach, and the games tab leaves it.
    public static StageObject Build() =>
        CommonViews.PanelSheet("ORUPanelDeposit", "topUp/title", Plans(), Methods())
            .With(
                CommonViews.ScreenDialog("ContentProcessingPayment", "Box",
                    LoadingLook("Waiting").Padding(0),
                    Text("TextLoadingMessage", TextStyle.Body, "oru/topUp/waiting").Wrapped().Centered(),
                    SecondaryButton("ButtonCancelPayment", "common/cancel")),
                CommonViews.ScreenDialog("ContentMessage", "Box",
                    Text("TextMessage", TextStyle.Body).Wrapped().Centered(),
                    PrimaryButton("ButtonConfirm", "common/ok")))
            .BetweenBars()
            .With(new ORUDepositPanel(), new BalanceWatch(() => UserRequest.QueryMe(SignedInUser.Role)));

    /// <summary>
    /// The list is as tall as two rows of plans and the gap between them; further rows are reached
    /// by scrolling. The loading look covers it until the panel has filled the plans.
    /// </summary>
    private static StageObject Plans() =>
        Column("ContentAddCredit",
            Row("BlockCoin",
                Text("TextCaption", TextStyle.Secondary, "profile/balance").Grow(),
                Coins("Coins", "TextUserCoin", TextStyle.Heading),
                Text("TextAddCoin", TextStyle.Heading).Tinted(Palette.Success)),
            Text("TextPlans", TextStyle.Strong, "topUp/plans"),
            VerticalList("ScrollViewAddCredit", "ScrollContentAddCredit", Grid("Plans", PlanSize, StageObject.Template(Plan)))
                .With(LoadingLook("ContentAddCreditLoading").Stretched()).Height((2 * PlanSize.Y) + Space.S));

    private static StageObject Plan() =>
        Column("AddCredit",
                Coins("Coins", "TextCoinAmount", TextStyle.Heading).Aligned(Alignment.Center),
                Row("Price", Text("TextCurrency", TextStyle.Caption), Text("TextPrice", TextStyle.Caption))
                    .Spacing(Space.XS).Aligned(Alignment.Center))
            .Spacing(0).Aligned(Alignment.Center).Filled(Palette.Raised, Radius.M).Clickable().With(new AddCredit());

    private static StageObject Methods() =>
        Column("ContentPaymentMethod",
            Text("TextMethods", TextStyle.Strong, "topUp/methods"),
            VerticalList("ScrollViewPaymentMethod", "ScrollContentPaymenthod", StageObject.Template(Method))
                .With(LoadingLook("ContentPaymentMethodLoading").Stretched()).Height(MethodsHeight));

    /// <summary>
    /// PaymentMethod builds the names ImageLogo1 to ImageLogo3 from an index, so the number of
    /// chips here must agree with its LogoCount.
    /// </summary>
    private static StageObject Method() =>
        Row("PaymentMethod",
                Column("ContentInfo",
                        Row("Name", Text("TextPaymentName", TextStyle.Strong), Text("TextCurrency", TextStyle.Caption)),
                        Row("BlockLogo", Chip("ImageLogo1", "Text"), Chip("ImageLogo2", "Text"), Chip("ImageLogo3", "Text")).Spacing(Space.XS))
                    .Spacing(Space.XS).Grow(),
                PrimaryButton("ButtonPay", "oru/order/pay").Small())
            .Padding(Space.M, Space.S).Filled(Palette.Ground, Radius.M).With(new PaymentMethod());
}
