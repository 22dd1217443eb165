using Render.Apis;
using Stage.Storage;

namespace Storefront.Accounts;

/// <summary>The e-mail address and password with which either store signs its user in again when it opens.</summary>
public static class RememberedSignIn
{
    private const string EmailKey = "LastUsername";
    private const string PasswordKey = "LastPassword";

    public static string Email => Preferences.GetString(EmailKey);

    public static string Password => ProtectedStore.GetString(PasswordKey);

    /// <summary>Whether the user is still signed in, that is, has not logged out since.</summary>
    public static bool HasToken => StoredSignIn.Token.Length > 0;

    public static void Save(string email, string password)
    {
        Preferences.SetString(EmailKey, email);
        ProtectedStore.SetString(PasswordKey, password);
    }
}
