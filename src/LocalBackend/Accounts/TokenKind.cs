namespace LocalBackend.Accounts;

/// <summary>What a token is good for. The numbers are stored.</summary>
internal enum TokenKind
{
    Access = 0,
    Refresh = 1,
    Download = 2,
    Verification = 3,
    PasswordReset = 4,
}
