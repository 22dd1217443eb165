using Render.Apis;
using Stage;

namespace Storefront.Accounts;

/// <summary>
/// The input checks of the account forms, and the label keys of their failures. Each check answers the key of the first
/// thing wrong, or null.
/// </summary>
public static class AccountChecks
{
    private const int ShortestPassword = 6;
    private const string UnexpectedReply = "errMsg/unexpectedReply";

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
    /// The label key for a failed request: the back end's refusal as it came, which the tables translate. A reply without
    /// what was asked for carries a message of ours that is meant for the log, so the user is told in the screens' words.
    /// </summary>
    public static string FailureKey(Exception failure)
    {
        if (failure is not BackendException { IsUnexpectedReply: true })
        {
            return failure.Message;
        }

        Log.Error($"The back end's reply was not what was asked for: {failure.Message}");
        return UnexpectedReply;
    }

    /// <summary>
    /// The label key for a refused password reset. At sign-in the same refusal must not give away that the address is
    /// unknown.
    /// </summary>
    public static string ResetFailure(Exception failure) =>
        FailureKey(failure) switch { "EMAIL_NOT_FOUND" => "errMsg/emailNotExist", var key => key };
}
