using LocalBackend.Accounts;
using LocalBackend.Shop;

namespace LocalBackend.Site;

/// <summary>The payment site: it confirms top-ups without taking any money, and lists the past ones.</summary>
internal static class PaymentPages
{
    private const string TopUpAction = "rechargeAccount";

    private static readonly Html NoMoneyMoves = new(
        """<p class="notice">This is a demonstration. No money moves.<br><span lang="zh-TW">這是示範頁面，不會收取任何費用。</span></p>""");

    private static IResult NothingToPay => Html.Message("Nothing to pay",
        "This top-up has been paid already, or a newer one has taken its place.", StatusCodes.Status409Conflict);

    public static void MapPaymentPages(this WebApplication app)
    {
        app.MapGet("/pay", (string? data, Tokens tokens, TopUps topUps) => ForSender(data, TopUpAction, tokens, (user, envelope) =>
            topUps.FindOpen(user, envelope.Currency, envelope.Amount) is { } topUp ? Offer(user, topUp, envelope.Method) : NothingToPay));

        app.MapPost("/pay", (string? data, Tokens tokens, TopUps topUps) => ForSender(data, TopUpAction, tokens, (user, envelope) =>
            topUps.Pay(user, envelope.Currency, envelope.Amount, envelope.Method) is { } topUp
                ? Html.Message("Top-up complete", $"{topUp.Amount} credits were added. The store will notice in a few seconds.")
                : NothingToPay));

        app.MapGet("/pay/{language}/payment", (string? data, Tokens tokens, TopUps topUps) =>
            ForSender(data, "payment", tokens, (user, _) => History(topUps.PaidBy(user))));
    }

    private static IResult ForSender(string? data, string action, Tokens tokens, Func<Account, PaymentEnvelope, IResult> page)
    {
        if (PaymentEnvelope.Read(data) is not { } envelope || envelope.Action != action)
            return Html.Message("This link is broken", "Please open the page from the store.", StatusCodes.Status400BadRequest);
        return tokens.HolderOf(TokenKind.Access, envelope.Token) is { } user
            ? page(user, envelope)
            : Html.Message("This link has expired", "Please sign in to the store again.", StatusCodes.Status401Unauthorized);
    }

    private static IResult Offer(Account user, TopUp topUp, string method) => Html.Page("Top up credits", $"""
        {NoMoneyMoves}
        <table>
          <tr><th>Account</th><td>{user.Email}</td></tr>
          <tr><th>Credits</th><td>+{topUp.Amount}</td></tr>
          <tr><th>Method</th><td>{method}</td></tr>
          <tr><th>Price</th><td>{topUp.PayAmount} {topUp.CurrencyId}</td></tr>
        </table>
        <form method="post"><button id="confirm" autofocus>Confirm · <span lang="zh-TW">確認</span></button></form>
        """);

    private static IResult History(List<TopUp> paid)
    {
        var rows = paid.Select(topUp => Html.Of($"<tr><th>{topUp.PaidAt![..10]}</th><td>{topUp.Method}</td><td>+{topUp.Amount}</td></tr>"));
        var list = paid.Count == 0 ? new Html("<p>You have not topped up yet.</p>") : Html.Of($"<table>{rows}</table>");
        return Html.Page("Payment history", $"{NoMoneyMoves}{list}");
    }
}
