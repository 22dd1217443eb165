using LocalBackend.Accounts;
using Microsoft.AspNetCore.Mvc;

namespace LocalBackend.Site;

/// <summary>The account site: password recovery, and the pages to which the mails link.</summary>
internal static class AccountPages
{
    private const string RecoveryTitle = "Recover your password";
    private const string ResetTitle = "Choose a new password";
    private const string PasswordHint = "Password (at least 6 characters)";

    private static IResult SpentLink =>
        Html.Message("This link has expired", "Please ask for a new mail.", StatusCodes.Status410Gone);

    public static void MapAccountPages(this WebApplication app)
    {
        // No cookie stands for a user here, so there is nothing for a forged form to borrow.
        var site = app.MapGroup("/account").DisableAntiforgery();
        site.MapGet("/{language}/recover", () => Form(RecoveryTitle, "email", "Email address", "Send reset mail"));
        site.MapPost("/{language}/recover", Recover);
        site.MapGet("/reset", (string? code, Tokens tokens) => tokens.HolderOf(TokenKind.PasswordReset, code) is null
            ? SpentLink
            : NewPasswordForm());
        site.MapPost("/reset", Reset);
        site.MapGet("/verify", Verify);
    }

    /// <param name="error">What was wrong with what the form last sent, to show above it; null for nothing.</param>
    private static IResult Form(
        string title, string field, string hint, string action, string? error = null, int status = StatusCodes.Status200OK) =>
        Html.Page(title, $"""
        {(error is null ? Html.Of($"") : Html.Of($"""<p class="error" role="alert">{Html.Text(error)}</p>"""))}
        <form method="post">
          <label>{Html.Text(hint)}<input name="{field}" type="{field}" required autofocus></label>
          <button>{Html.Text(action)}</button>
        </form>
        """, status);

    private static IResult NewPasswordForm(string? error = null, int status = StatusCodes.Status200OK) =>
        Form(ResetTitle, "password", PasswordHint, "Save password", error, status);

    private static IResult Recover([FromForm] string email, AccountBook accounts, Mailer mailer)
    {
        if (accounts.FindByEmail(email) is { } user)
            mailer.SendPasswordReset(user, PageLanguage.Current);
        return Html.Message(RecoveryTitle, "If this address has an account, its mail is now in the local back end's log.");
    }

    private static IResult Reset(string? code, [FromForm] string password, AccountBook accounts, Tokens tokens)
    {
        if (tokens.HolderOf(TokenKind.PasswordReset, code) is not { } user)
            return SpentLink;
        try
        {
            accounts.SetPassword(user, password);
            return Html.Message("Password saved", "You can now sign in with it.");
        }
        catch (Refusal refusal)
        {
            // The refusal's key is for the storefronts' tables; the page has its own words for it.
            return NewPasswordForm("A password needs at least 6 characters.", refusal.Code);
        }
    }

    private static IResult Verify(string? code, AccountBook accounts, Tokens tokens)
    {
        if (tokens.HolderOf(TokenKind.Verification, code) is not { } user)
            return SpentLink;
        accounts.MarkVerified(user);
        tokens.Retire(code!);
        return Html.Message("Address confirmed", Html.Text("Thank you for confirming {0}.", user.Email));
    }
}
