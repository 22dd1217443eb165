namespace Storefront.Accounts;

/// <summary>The input checks of the account forms. Each answers the label key of the first thing wrong, or null.</summary>
public static class AccountChecks
{
    private const int ShortestPassword = 6;

    public static string? EmailError(string email) =>
        email.Length == 0 ? "errMsg/usernameRequired"
        : !CommonUtilities.IsValidEmail(email) ? "errMsg/usernameInvalid"
        : null;

    public static string? SignInError(string email, string password) =>
        email.Length > 0 && password.Length == 0 ? "errMsg/passwordRequired"
        : EmailError(email) ?? (password.Length < ShortestPassword ? "errMsg/passwordInvalid" : null);

    public static string? SignUpError(string email, string password, string repeated) =>
        SignInError(email, password) ?? (repeated != password ? "errMsg/passwordsDoNotMatch" : null);

    /// <summary>
    /// The label key for a refused password reset. At sign-in the same refusal must not give away that the address is
    /// unknown.
    /// </summary>
    public static string ResetFailure(string message) => message == "EMAIL_NOT_FOUND" ? "errMsg/emailNotExist" : message;
}
