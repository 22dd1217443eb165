namespace LocalBackend.Accounts;

/// <summary>Stands in for a mail service: each mail is one line of the log.</summary>
internal sealed class Mailer(Tokens tokens, Addresses addresses, ILogger<Mailer> log)
{
    public void SendVerification(Account user) => Send(user, "Confirm your address", "verify", TokenKind.Verification);

    public void SendPasswordReset(Account user) => Send(user, "Choose a new password", "reset", TokenKind.PasswordReset);

    private void Send(Account user, string subject, string page, TokenKind kind) =>
        log.LogInformation("Mail to {Address}: {Subject} at {Link}",
            user.Email, subject, $"{addresses.Site("account")}/{page}?code={tokens.Issue(kind, user)}");
}
