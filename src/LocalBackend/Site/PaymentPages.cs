/*
 * Shows an open top-up, settles it when its form is posted, and lists those already paid, all from
 * links whose data parameter carries an envelope with an access token. Each route runs through
 * ForSender, which decodes the envelope, compares its action and finds the token's holder before a
 * page is made. The two top-up routes enter by ForPayer, which also checks the method against what
 * the stock offers. The form names no address, so it posts to the page's own one, and the envelope
 * is read and checked again on payment.
 */
using System.Globalization;
using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Site;

/// <summary>The payment site: it confirms top-ups without taking any money, and lists the past ones.</summary>
internal static class PaymentPages
{
    private const string TopUpAction = "rechargeAccount";

    /// <summary>
    /// A property, not a field, because Html.Text looks up the current request's language; a static
    /// field would keep the language of the first request for everyone.
    /// </summary>
    private static Html NoMoneyMoves =>
        Html.Of($"""<p class="notice">{Html.Text("This is a demonstration. No money moves.")}</p>""");

    private static IResult NothingToPay => Html.Message("Nothing to pay",
        "This top-up has been paid already, or a newer one has taken its place.", StatusCodes.Status409Conflict);

    private static IResult BrokenLink =>
        Html.Message("This link is broken", "Please open the page from the store.", StatusCodes.Status400BadRequest);

    public static void MapPaymentPages(this WebApplication app)
    {
        app.MapGet("/pay", (string? data, Tokens tokens, Stock stock, TopUps topUps) =>
            ForPayer(data, tokens, stock, (user, envelope) =>
                topUps.FindOpen(user, envelope.Currency, envelope.Amount) is { } topUp
                    ? Offer(user, topUp, envelope.Method)
                    : NothingToPay));

        app.MapPost("/pay", (string? data, Tokens tokens, Stock stock, TopUps topUps) =>
            ForPayer(data, tokens, stock, (user, envelope) => Paid(topUps, user, envelope)));

        // The handler does not take the language segment, since PageLanguage reads it from the
        // route values. The action is "payment" here, and the envelope's method and amount play no
        // part.
        app.MapGet("/pay/{language}/payment", (string? data, Tokens tokens, TopUps topUps) =>
            ForSender(data, "payment", tokens, (user, _) => History(topUps.PaidBy(user))));
    }

    /// <summary>A top-up's page, for a way to pay that the stores were offered; the method is shown and kept.</summary>
    private static IResult ForPayer(string? data, Tokens tokens, Stock stock, Func<Account, PaymentEnvelope, IResult> page) =>
        ForSender(data, TopUpAction, tokens, (user, envelope) =>
            stock.Payment.Offers(envelope.Method) ? page(user, envelope) : BrokenLink);

    private static IResult Paid(TopUps topUps, Account user, PaymentEnvelope envelope)
    {
        try
        {
            // Two failures are told apart: null means that no top-up could be paid for this
            // currency and amount, while a Refusal means that the credits would pass the account's
            // limit. Both answer 409.
            return topUps.Pay(user, envelope.Currency, envelope.Amount, envelope.Method) is { } topUp
                ? Html.Message("Top-up complete",
                    Html.Text("{0} credits were added. The store will notice in a few seconds.", topUp.Amount))
                : NothingToPay;
        }
        catch (Refusal)
        {
            return Html.Message("This top-up cannot be paid",
                "It would take your credits past the most that an account can hold.", StatusCodes.Status409Conflict);
        }
    }

    private static IResult ForSender(string? data, string action, Tokens tokens, Func<Account, PaymentEnvelope, IResult> page)
    {
        // Missing or undecodable data reads as null and ends here with 400, as does another
        // action; the comparison is case-sensitive. Only then is the token looked up, and one
        // without a holder gives 401.
        if (PaymentEnvelope.Read(data) is not { } envelope || envelope.Action != action)
            return BrokenLink;
        return tokens.HolderOf(TokenKind.Access, envelope.Token) is { } user
            ? page(user, envelope)
            : Html.Message("This link has expired", "Please sign in to the store again.", StatusCodes.Status401Unauthorized);
    }

    private static IResult Offer(Account user, TopUp topUp, string method) => Html.Page("Top up credits", $"""
        {NoMoneyMoves}
        <table>
          <tr><th class="above" colspan="2">{Html.Text("Account")}</th></tr>
          <tr><td class="below" colspan="2">{Address(user.Email)}</td></tr>
          <tr><th>{Html.Text("Credits")}</th><td>+{topUp.Amount}</td></tr>
          <tr><th>{Html.Text("Method")}</th><td>{Html.Text(Readable(method))}</td></tr>
          <tr><th>{Html.Text("Price")}</th><td>{topUp.PayAmount} {topUp.CurrencyId}</td></tr>
        </table>
        <form method="post" class="foot"><button id="confirm" autofocus>{Html.Text("Confirm")}</button></form>
        """);

    /// <summary>An e-mail address that wraps before its "@", and inside a part only where that part is wider than the line.</summary>
    private static Html Address(string email)
    {
        var at = email.LastIndexOf('@');
        return at < 0 ? Html.Of($"{email}") : Html.Of($"{email[..at]}<wbr>{email[at..]}");
    }

    /// <summary>
    /// Turns "credit-card" into "Credit Card", and null into an empty text. The callers pass the
    /// result to Html.Text, so a translation has to be keyed by this form.
    /// </summary>
    private static string Readable(string? method) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase($"{method}".Replace('-', ' '));

    private static IResult History(List<TopUp> paid)
    {
        // The first ten characters of an ISO stamp are its date. The rows stay a sequence of Html,
        // which the table template joins as markup; as a plain string they would be escaped.
        var rows = paid.Select(topUp =>
            Html.Of($"<tr><th>{topUp.PaidAt![..10]}</th><td>{Html.Text(Readable(topUp.Method))}</td><td>+{topUp.Amount}</td></tr>"));
        var list = paid.Count == 0
            ? Html.Of($"<p>{Html.Text("You have not topped up yet.")}</p>")
            : Html.Of($"<table>{rows}</table>");
        return Html.Page("Payment history", $"{NoMoneyMoves}{list}");
    }
}
