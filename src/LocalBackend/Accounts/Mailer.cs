namespace LocalBackend.Accounts;

/// <summary>Stands in for a mail service: each mail is one line of the log.</summary>
internal sealed class Mailer(Tokens tokens, Addresses addresses, ILogger<Mailer> log)
{
    /// <param name="language">The language that the mail was asked in, which its page speaks; empty for none.</param>
    public void SendVerification(Account user, string language) =>
        Send(user, "Confirm your address", "verify", TokenKind.Verification, language);

    /// <inheritdoc cref="SendVerification"/>
    public void SendPasswordReset(Account user, string language) =>
        Send(user, "Choose a new password", "reset", TokenKind.PasswordReset, language);

    private void Send(Account user, string subject, string page, TokenKind kind, string language) =>
        log.LogInformation("Mail to {Address}: {Subject} at {Link}", user.Email, subject,
            $"{addresses.Site("account")}/{page}?code={tokens.Issue(kind, user)}" +
            (language.Length > 0 ? $"&{Site.PageLanguage.Parameter(language)}" : ""));
}
