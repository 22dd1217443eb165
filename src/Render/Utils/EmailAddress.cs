using System.Globalization;
using System.Text.RegularExpressions;
using Stage;

namespace Render.Utils;

/// <summary>The test that the sign-in forms put an e-mail address to before they send it.</summary>
public static partial class EmailAddress
{
    public static bool IsValid(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
        {
            return false;
        }

        // GetAscii throws on a malformed domain such as "b..c", which makes the address invalid,
        // as does a regex timeout.
        try
        {
            return Shape().IsMatch(Domain().Replace(email, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value)));
        }
        catch (Exception failure) when (failure is ArgumentException or RegexMatchTimeoutException)
        {
            Log.Error($"The e-mail address has no usable domain: {failure.Message}");
            return false;
        }
    }

    [GeneratedRegex("(@)(.+)$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Domain();

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.None, matchTimeoutMilliseconds: 250)]
    private static partial Regex Shape();
}
