namespace Storefront.Accounts;

/// <summary>The language of the mails that a sign-up or a password reset sends.</summary>
public static class MailLanguage
{
    /// <summary>No game is loaded while a store is shown, so it is the store's language.</summary>
    public static string Current => CommonUtilities.GetSupportLanguage();
}
